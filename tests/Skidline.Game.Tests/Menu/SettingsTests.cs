using Skidline.Engine.UI;
using Skidline.Game.Profile;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Menu;

public sealed class SettingsTests : IDisposable
{
    private const string Tab = "Settings/Window/Box/Graphics/";
    private readonly MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    private Sprite? ImageOf(string path) => game.Get(path).GetComponent<Image>()!.Sprite;

    [Fact]
    public void ChoicesAreKeptAcrossARestart()
    {
        game.OpenMenu();
        game.Press("SETTINGS");
        Assert.True(game.Shown("Settings/Window/Box/General"));
        Assert.True(game.Shown("Settings/Window/Box/General/SpeedUnit/KPH/Highlight"));
        game.Press("SPEED UNIT");
        game.Press("SOUND");
        game.Press("MUSIC");
        game.Press("GRAPHICS & CONTROLS");
        Assert.True(game.Shown(Tab + "ManualRight/Highlight"));
        Assert.True(game.Shown(Tab + "High/Highlight"));
        game.Press("PEDALS LEFT");
        game.Press("LOW");
        Assert.True(game.Shown(Tab + "ManualLeft/Highlight"));
        Assert.False(game.Shown(Tab + "ManualRight/Highlight"));
        Assert.Equal(0, game.Runtime.Time.QualityLevel);

        game.Relaunch();

        Assert.Equal(ControlType.ManualLeft, game.Config.SelectedControl);
        Assert.Equal(GraphicsType.Low, game.Config.GraphicsType);
        Assert.Equal(0, game.Runtime.Time.QualityLevel);
        Assert.Equal(SpeedMeter.MPH, game.Config.SpeedMeter);
        Assert.Equal(1, VehicleSettings.Of(game.Runtime).Units);
        Assert.Equal((1, 0, 0, 1), (game.Pref(PrefKeys.Controll), game.Pref(PrefKeys.IsSoundOn), game.Pref(PrefKeys.IsMusicOn), game.Pref(PrefKeys.SpeedMeter)));
        Assert.Equal("sound-off", ImageOf("Settings/Window/Box/General/Sound")!.Name);
        Assert.Equal("music-off", ImageOf("Settings/Window/Box/General/Music")!.Name);
        game.Press("SETTINGS");
        Assert.True(game.Shown("Settings/Window/Box/General/SpeedUnit/MPH/Highlight"));
        Assert.False(game.Shown("Settings/Window/Box/General/SpeedUnit/KPH/Highlight"));
        game.Press("GRAPHICS & CONTROLS");
        Assert.True(game.Shown(Tab + "Low/Highlight"));
        Assert.True(game.Shown(Tab + "ManualLeft/Highlight"));
    }

    [Theory]
    [InlineData(0, ControlType.Auto, "Auto")]
    [InlineData(1, ControlType.ManualLeft, "ManualLeft")]
    [InlineData(2, ControlType.ManualRight, "ManualRight")]
    [InlineData(7, ControlType.ManualRight, "ManualRight")]
    [InlineData(-1, ControlType.ManualRight, "ManualRight")]
    public void StoredControlLayoutsReadBack(int stored, ControlType expected, string highlighted)
    {
        using var seeded = new MenuFixture(s => s.Set(PrefKeys.Controll, stored).Set(PrefKeys.Graphics, 9), firstRun: false);
        seeded.OpenMenu();
        Assert.Equal(expected, seeded.Config.SelectedControl);
        Assert.Equal(GraphicsType.High, seeded.Config.GraphicsType);
        Assert.Equal(2, seeded.Runtime.Time.QualityLevel);
        seeded.Press("SETTINGS");
        seeded.Press("GRAPHICS & CONTROLS");
        Assert.True(seeded.Shown(Tab + highlighted + "/Highlight"));
        Assert.True(seeded.Shown(Tab + "High/Highlight"));
    }

    // The window picks its multisampling from this level before any scene has run.
    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void TheLevelReadBeforeTheMenuIsTheOneTheMenuApplies(int stored, int level)
    {
        using var seeded = new MenuFixture(s => { if (stored >= 0) s.Set(PrefKeys.Graphics, stored); }, firstRun: false);
        Assert.Equal(level, StoredSettings.QualityLevel(seeded.Runtime.Prefs));
        seeded.OpenMenu();
        Assert.Equal(level, seeded.Runtime.Time.QualityLevel);
        Assert.Equal(level, seeded.Pref(PrefKeys.Graphics));
    }

    [Theory]
    [InlineData(9, GraphicsType.High, "High")]
    [InlineData(-4, GraphicsType.Low, "Low")]
    public void AStoredLevelOutOfRangeIsDrawnAndHighlightedAsTheNearestLevel(int stored, GraphicsType level, string highlighted)
    {
        using var seeded = new MenuFixture(s => s.Set(PrefKeys.Graphics, stored), firstRun: false);
        seeded.OpenMenu();
        seeded.Press("SETTINGS");
        seeded.Press("GRAPHICS & CONTROLS");
        Assert.Equal((int)level, seeded.Runtime.Time.QualityLevel);
        Assert.Equal(level, seeded.Config.GraphicsType);
        Assert.True(seeded.Shown(Tab + highlighted + "/Highlight"));
        Assert.Single(new[] { "Low", "Medium", "High" }, q => seeded.Shown(Tab + q + "/Highlight"));
        Assert.Equal((int)level, seeded.Pref(PrefKeys.Graphics));
    }

    [Fact]
    public void AnUnexpectedSpeedUnitReadsAsKphAndTheNextToggleWritesZero()
    {
        using var seeded = new MenuFixture(s => s.Set(PrefKeys.SpeedMeter, 5), firstRun: false);
        seeded.OpenMenu();
        Assert.Equal(SpeedMeter.KPH, seeded.Config.SpeedMeter);
        seeded.Press("SETTINGS");
        seeded.Press("SPEED UNIT");
        Assert.Equal(0, seeded.Pref(PrefKeys.SpeedMeter));
        Assert.Equal(SpeedMeter.KPH, seeded.Config.SpeedMeter);
        seeded.Press("SPEED UNIT");
        Assert.Equal(1, seeded.Pref(PrefKeys.SpeedMeter));
        seeded.Press("SPEED UNIT");
        Assert.Equal(0, seeded.Pref(PrefKeys.SpeedMeter));
        seeded.Press("CLOSE");
        Assert.False(seeded.Shown("Settings"));
    }
}

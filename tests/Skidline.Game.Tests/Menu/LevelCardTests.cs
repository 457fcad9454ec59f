/*
 * Checks that the mode and level cards agree with the track data, by reading texts and sprites off
 * the loaded menu and comparing them with the content records the game was installed with. xUnit
 * builds the class anew for each test case, so no menu state carries over. OpenMenu has to run
 * before an object is looked up by its path.
 */
using Skidline.Engine.UI;
using Skidline.Game.Data.Levels;
using Skidline.Game.Profile;

namespace Skidline.Game.Tests.Menu;

/// <summary>What the mode and level cards say and show comes from the levels' own tracks.</summary>
public sealed class LevelCardTests : IDisposable
{
    /// <summary>
    /// The experience is stored before the menu loads, and it is high enough that LEVEL 2 opens its
    /// details in each mode instead of the lock panel.
    /// </summary>
    private readonly MenuFixture game = new(s => s.Set(PrefKeys.CurrentExperiencLevel, 100000), firstRun: false);

    public void Dispose() => game.Dispose();

    private Sprite Picture(string path) => game.Get(path).GetComponent<Image>()!.Sprite!;

    [Fact]
    public void TheRaceDayCardSaysTheLapsAndRivalsARaceHas()
    {
        game.OpenMenu();
        // Distinct leaves one entry per lap count, so a single race day track with another count
        // adds an element and fails the comparison.
        var laps = game.Content.RaceDay.Select(l => game.Content.TrackOf(l).MaxLap).Distinct().ToArray();
        Assert.Equal(new[] { 3 }, laps);
        Assert.Equal("Three laps against four rivals", game.Text("GameMode/ModeSelect/RaceDay/Line"));
    }

    [Theory]
    [InlineData("RACE DAY", "RaceDayLevels")]
    [InlineData("TIME SERIES", "TimeSeriesLevels")]
    [InlineData("DRIFT", "DriftLevels")]
    [InlineData("PURSUIT", "PursuitLevels")]
    public void EachLevelCardShowsItsOwnTrackAndTimeOfDay(string mode, string panel)
    {
        game.OpenMenu();
        game.Press("PLAY");
        game.Press(mode);
        IReadOnlyList<LevelRecord> levels = panel switch
        {
            "RaceDayLevels" => game.Content.RaceDay,
            "TimeSeriesLevels" => game.Content.TimeSeries,
            "DriftLevels" => game.Content.Drift,
            _ => game.Content.Pursuit,
        };
        var icons = new HashSet<SpriteIcon>();
        for (var i = 0; i < levels.Count; i++)
        {
            var track = game.Content.TrackOf(levels[i]);
            // Card names count from 1 and the list from 0, so levels[0] is checked against Level1.
            var card = $"GameMode/{panel}/Levels/Level{i + 1}";
            Assert.Equal(track.Name.ToUpperInvariant(), game.Text(card + "/Track"));
            Assert.Equal(track.Night ? "NIGHT" : "DAY", game.Text(card + "/Time"));
            var picture = Picture(card);
            Assert.Equal(track.Palette.Sky, picture.Fill);
            Assert.Equal(track.Name + " outline", picture.Icon!.Name);
            // Add returns false for an icon already in the set, so two cards sharing an outline
            // fail here.
            Assert.True(icons.Add(picture.Icon));
        }

        game.Press("LEVEL 2");
        Assert.Same(Picture($"GameMode/{panel}/Levels/Level2"), Picture($"GameMode/{panel}/Details/Picture"));
    }

    [Fact]
    public void ATrackOutlineIsMadeOnceAndKeptAcrossMenuLoads()
    {
        game.OpenMenu();
        var first = Picture("GameMode/DriftLevels/Levels/Level1").Icon;
        game.ReturnFromRun();
        // The menu was loaded again in between, so the same reference means the outline was
        // reused, not redrawn.
        Assert.Same(first, Picture("GameMode/DriftLevels/Levels/Level1").Icon);
    }
}

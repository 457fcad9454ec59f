/*
 * Wraps MenuFixture for the garage tests: Press passes names straight on, Text and Shown look
 * below the Garage object, and the other members read the saved file, the prefs and the live
 * records.
 */
using Skidline.Game.Garage;
using Skidline.Game.Profile;
using Skidline.Game.Tests.Menu;

namespace Skidline.Game.Tests.Garage;

/// <summary>The menu opened on the garage, with a balance to spend, and what the garage shows and saves.</summary>
public sealed class GarageFixture : IDisposable
{
    public GarageFixture(int coins = 0, Action<PreferenceStoreSeed>? seed = null)
    {
        // The caller's seed runs after the coins are set, so it can replace the balance.
        Game = new MenuFixture(s =>
        {
            s.Set(PrefKeys.TotalCoin, coins);
            seed?.Invoke(s);
        }, firstRun: false);
    }

    public MenuFixture Game { get; }

    public void Dispose() => Game.Dispose();

    public void Open()
    {
        Game.OpenMenu();
        Game.Press("GARAGE");
    }

    public void Press(string name) => Game.Press(name);

    public string Text(string path) => Game.Text("Garage/" + path);

    public bool Shown(string path) => Game.Shown("Garage/" + path);

    /// <summary>
    /// Reads the disk on each call, so an array kept from earlier serves as the picture before a
    /// change.
    /// </summary>
    public string[] FileLines() => File.ReadAllLines(Game.Runtime.DataFolder.PathOf(CarDataFile.FileName));

    public Car_Purchase_Manager Manager => Game.Runtime.FindObjectOfType<Car_Purchase_Manager>()!;

    public Level_UpgradeData Progress(int car) => GameContext.Of(Game.Runtime).CarProgress[car];

    public int Coins => Game.Pref(PrefKeys.TotalCoin);
}

/*
 * Each test puts damaged content on disk, starts the game on it and compares the repaired file
 * line by line with the expected one. The damaged bytes must survive in exactly one copy set
 * aside, and the log must name the repair once. Most tests then launch again and expect no further
 * repair, which proves that the repaired file is itself valid. The data methods pair damage with
 * the expected lines and log text; unlock, car, preference and championship files each have rules
 * of their own.
 */
using Skidline.Engine.Hosting;
using Skidline.Game.Harness;
using Skidline.Game.Profile;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Menu;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Saves;

/// <summary>
/// The player's files damaged in the usual ways, then the game started on them: it never
/// crashes, keeps what is readable, defaults the rest, keeps the damaged file aside and says so once.
/// </summary>
public sealed class SaveFileRepairTests : IDisposable
{
    private const string Open = "{\"isUnlocked\":true}";
    private const string Locked = "{\"isUnlocked\":false}";
    /// <summary>
    /// Not readonly, because StartOn replaces it with a game that has more experience; Dispose then
    /// closes whichever one is current.
    /// </summary>
    private MenuFixture game = new(firstRun: false);

    public void Dispose() => game.Dispose();

    private string PathOf(string name) => game.Runtime.DataFolder.PathOf(name);

    private string[] Aside(string name) => Directory.GetFiles(game.Host.DataDirectory, name + ".corrupt-*");

    /// <summary>
    /// The last line gets its line feed too, as in the saved files. LineCount relies on this when
    /// it counts complete lines.
    /// </summary>
    private static string Lines(params string[] lines) => string.Concat(lines.Select(l => l + "\n"));

    /// <summary>Bytes that are neither text nor JSON, the same every run.</summary>
    private static byte[] Noise()
    {
        var bytes = new byte[300];
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Each case holds the mode's card, its screen name, the file, the damaged bytes, the lines
    /// expected after repair and the log text. Six kinds of damage on three files make 18 cases.
    /// The first level is expected open in all of them, even where its line was locked or lost.
    /// </summary>
    public static TheoryData<string, string, string, byte[], string[], string?> DamagedUnlockFiles()
    {
        var data = new TheoryData<string, string, string, byte[], string[], string?>();
        // What the repair logs, for a mode of four levels and for pursuit's three (null: not checked).
        var damage = new (byte[] Bytes, string[] Kept, string? Logged, string? LoggedForThree)[]
        {
            // cut off part-way through the third line
            (Bytes(Lines(Open, Open) + "{\"isUnl"), new[] { Open, Open, Locked, Locked },
                "1 unreadable and 1 missing level line(s) set to their defaults", "1 unreadable level line(s) set to their defaults"),
            (Noise(), new[] { Open, Locked, Locked, Locked }, null, null),
            (Array.Empty<byte>(), new[] { Open, Locked, Locked, Locked }, "4 missing level line(s) added", "3 missing level line(s) added"),
            (Bytes(Lines(Open, Locked, "{isUnlocked:yes", Open)), new[] { Open, Locked, Locked, Open },
                "1 unreadable level line(s) set to their defaults", "1 unreadable level line(s) set to their defaults"),
            (Bytes(Lines(Open, Open)), new[] { Open, Open, Locked, Locked }, "2 missing level line(s) added", "1 missing level line(s) added"),
            // the first level is always open; a value of the wrong type and a blank line read as locked
            (Bytes(Lines(Locked, "{\"isUnlocked\":1}", "", Open)), new[] { Open, Locked, Locked, Open },
                "2 unreadable level line(s) set to their defaults", "2 unreadable level line(s) set to their defaults"),
        };
        // Pursuit has three levels: its fourth line in a damaged file is one beyond the catalogue, kept as it is.
        foreach (var (card, screen, file, levels) in new[] { ("RACE DAY", "RaceDay", "RaceMapData.txt", 4), ("DRIFT", "Drift", "DriftData.txt", 4), ("PURSUIT", "Pursuit", "pursuitData.txt", 3) })
            foreach (var (bytes, kept, logged, loggedForThree) in damage)
                data.Add(card, screen, file, bytes, kept[..Math.Max(levels, LineCount(bytes))], levels == 4 ? logged : loggedForThree);
        return data;
    }

    /// <summary>
    /// Counts complete lines so that the expected list can be cut to the longer of catalogue and
    /// file. For pursuit, two whole lines and a cut one count as 2, so its three levels decide;
    /// four whole lines give 4, and the extra one is expected to stay. Bytes that do not begin with
    /// a brace count as 0, so stray line feeds in the noise add nothing. The expected lists hold
    /// four lines, so damage with more than four complete lines needs longer ones.
    /// </summary>
    private static int LineCount(byte[] bytes) => bytes.Length == 0 || bytes[0] != '{' ? 0 : bytes.Count(b => b == '\n');

    private static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private void StartOn(string file, byte[] bytes)
    {
        game.Dispose();
        // Experience enough to open every mode's card.
        game = new MenuFixture(s => s.Set(PrefKeys.CurrentExperiencLevel, 100000), firstRun: false);
        // The file goes in after the new game has its data folder and before the menu opens, so
        // that the menu meets the damage.
        File.WriteAllBytes(PathOf(file), bytes);
        game.OpenMenu();
    }

    /// <param name="card">The mode's caption on the mode select; <paramref name="screen"/> names its levels screen.</param>
    private void OpenLevels(string card, string screen)
    {
        game.Press("PLAY");
        game.Press(card);
        Assert.True(game.Shown($"GameMode/{screen}Levels/Levels"));
    }

    [Theory]
    [MemberData(nameof(DamagedUnlockFiles))]
    public void ADamagedUnlockFileIsSetAsideAndRepairedKeepingItsGoodLines(string card, string screen, string file, byte[] bytes, string[] kept, string? logged)
    {
        StartOn(file, bytes);
        OpenLevels(card, screen);

        Assert.Equal(kept, File.ReadAllLines(PathOf(file)));
        var aside = Assert.Single(Aside(file));
        // The copy is compared byte for byte: it has to be the damaged file itself, not text that
        // was decoded and written again.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Equal(1, game.Runtime.Log.Count("Repaired " + file));
        if (logged != null)
            Assert.True(game.Runtime.Log.Contains(logged), $"the log does not say \"{logged}\"");

        // The repaired file reads clean on the next launch.
        game.Relaunch();
        OpenLevels(card, screen);
        Assert.Equal(kept, File.ReadAllLines(PathOf(file)));
        Assert.Single(Aside(file));
        // Zero is possible because the relaunched game has a log of its own, without the first
        // launch's repair message.
        Assert.Equal(0, game.Runtime.Log.Count("Repaired"));
    }

    [Theory]
    [InlineData("RACE DAY", "RaceDay", "RaceMapData.txt")]
    [InlineData("DRIFT", "Drift", "DriftData.txt")]
    [InlineData("PURSUIT", "Pursuit", "pursuitData.txt")]
    public void LinesBeyondTheCatalogueAreKeptSoALongerFileLosesNothing(string card, string screen, string file)
    {
        // Six good lines, more than any of these modes has levels, and the last has a key the game
        // does not use. None of this is damage, so the text must stay identical and no copy may be
        // made.
        var text = Lines(Open, Open, Locked, Open, Open, "{\"isUnlocked\":true,\"stars\":3}");
        StartOn(file, Bytes(text));
        OpenLevels(card, screen);

        Assert.Equal(text, File.ReadAllText(PathOf(file)));
        Assert.Empty(Aside(file));
        Assert.False(game.Runtime.Log.Contains("Repaired"));
    }

    /// <summary>
    /// The colours a car starts with: the first three of eight.
    /// </summary>
    private const string FirstColors = "true,true,true,false,false,false,false,false";
    /// <summary>
    /// Must match the number of cars in the game's catalogue, as the expected files and the
    /// missing-line counts are worked out from it.
    /// </summary>
    private const int Cars = 10;

    /// <summary>
    /// The text must match the saved format exactly, key order included, since whole lines are
    /// compared. The flag is spelled out because C# would print True with a capital. A paint of -1
    /// means that no colour is chosen.
    /// </summary>
    private static string CarLine(bool owned, int speed = 0, string colors = FirstColors, int paint = -1) =>
        $"{{\"is_Unlocked\":{(owned ? "true" : "false")},\"speed_level\":{speed},\"drift_level\":0,\"friction_level\":0,\"wheel_level\":0," +
        $"\"unlockedColors\":[{colors}],\"selectedColorIndex\":{paint}}}";

    /// <summary>The starting progress of every car, with the given lines in their places.</summary>
    private static string[] CarFile(params (int Car, string Line)[] lines)
    {
        // Cars 0 and 1 are owned from the start and the others are not; the given lines then
        // replace single entries.
        var file = Enumerable.Range(0, Cars).Select(i => CarLine(i < 2)).ToArray();
        foreach (var (car, line) in lines)
            file[car] = line;
        return file;
    }

    public static TheoryData<byte[], string[], string?> DamagedCarFiles()
    {
        // Car 2 is locked by default, so this bought, upgraded and painted line shows whether
        // repair keeps real progress or falls back to defaults.
        var bought = CarLine(true, speed: 3, paint: 1);
        var full = CarFile((2, bought));
        // Unlike the unlock files, lines past the catalogue are dropped here. In the last case
        // each of five lines is mended value by value: speed 99 becomes 5 and -4 becomes 0, four
        // colours are filled up to eight with locked ones, ten are cut to eight, and the paints 9
        // and 6 become -1 because the car does not own them. Car 0 becomes owned again.
        return new TheoryData<byte[], string[], string?>
        {
            // cut short after the bought car
            { Bytes(Lines(full[..3])), full, "7 missing car line(s) added" },
            { Bytes(Lines([.. full, CarLine(true), "{\"is_Unlocked\":true}"])), full, "2 line(s) past the catalogue dropped" },
            { Bytes(Lines([.. full[..4], "{is_Unlocked:yes", .. full[5..]])), full, "1 unreadable car line(s) set to their defaults" },
            { Noise(), CarFile(), null },
            { Array.Empty<byte>(), CarFile(), "10 missing car line(s) added" },
            // levels past the lists and below 0, colour lists too short or too long, a chosen colour not owned, car 0 not owned
            { Bytes(Lines(CarFile((0, CarLine(false, speed: 99)), (2, CarLine(true, speed: -4)), (3, CarLine(true, colors: "true,true,true,true")),
                    (4, CarLine(true, colors: FirstColors + ",true,true", paint: 9)), (5, CarLine(true, paint: 6))))),
                CarFile((0, CarLine(true, speed: 5)), (2, CarLine(true)), (3, CarLine(true, colors: "true,true,true,true,false,false,false,false")),
                    (4, CarLine(true)), (5, CarLine(true))),
                "5 car line(s) with values the catalogue does not have mended" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedCarFiles))]
    public void ADamagedCarFileIsSetAsideAndRepairedKeepingItsGoodLines(byte[] bytes, string[] kept, string? logged)
    {
        const string file = "Car_Data.txt";
        StartOn(file, bytes);

        // Opening the menu is enough to repair this file; the garage is entered only afterwards,
        // to show that it works with the mended data.
        Assert.Equal(kept, File.ReadAllLines(PathOf(file)));
        var aside = Assert.Single(Aside(file));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Equal(1, game.Runtime.Log.Count("Repaired " + file));
        if (logged != null)
            Assert.True(game.Runtime.Log.Contains(logged), $"the log does not say \"{logged}\"");
        game.Press("GARAGE");
        Assert.True(game.Shown("Garage/Panel/Car/Selected"));

        game.Relaunch();
        Assert.Equal(kept, File.ReadAllLines(PathOf(file)));
        Assert.Single(Aside(file));
        Assert.Equal(0, game.Runtime.Log.Count("Repaired"));
    }

    /// <summary>
    /// The first two rows break at TotalCoin, yet the 42 diamonds before it must be kept. The other
    /// two hold nothing readable, so the diamonds start at 0.
    /// </summary>
    [Theory]
    [InlineData("{\"IsThisFirstTime\":1,\"Diomand\":42,\"TotalCo", 42)]
    [InlineData("{\"IsThisFirstTime\":1,\"Diomand\":42,\"TotalCoin\":\"lots\"}", 42)]
    [InlineData("\u0007\u00ff\u0000 not json at all", 0)]
    [InlineData("", 0)]
    public void ADamagedPreferenceFileStartsTheGameWithWhatCouldBeRead(string content, int diamonds)
    {
        // Waiting preference changes are written out first, so that none of them lands on top of
        // the damaged content put there next.
        game.Host.Step();
        game.Runtime.Prefs.Flush();
        File.WriteAllText(PathOf("prefs.json"), content);
        game.Relaunch();

        Assert.Equal(diamonds.ToString(), game.Text("MainScreen/Currency/Diamonds/Value"));
        Assert.Single(Aside("prefs.json"));
        Assert.Equal(1, game.Runtime.Log.Count("Repaired prefs.json"));
        Assert.True(game.Shown("MainScreen"));
    }

    /// <summary>
    /// Stages 1 and 3 of four are cleared. The gap between them shows that flags keep their places
    /// and are not just counted.
    /// </summary>
    private const string TwoOfFour = "{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[true,false,true,false]}";

    /// <summary>The progress file as the menu makes it: every championship of the content, nothing cleared.</summary>
    private static string[] NothingCleared() => Hud.HudFixture.SharedContent.Value.Championships
        .Select(c => $"{{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[{string.Join(",", Enumerable.Repeat("false", c.StageCount))}]}}")
        .ToArray();

    public static TheoryData<byte[], string[], string?> DamagedChampionshipFiles()
    {
        var fresh = NothingCleared();
        // The first championship of the content must have four stages for this line to fit; the
        // others stay as the menu would create them.
        string[] kept = [TwoOfFour, .. fresh[1..]];
        // The counts in the messages rest on eight championships: one good line, one unreadable
        // and six missing make eight. In the second case a list of three flags gets a fourth,
        // uncleared one, and the two cleared stages stay.
        return new TheoryData<byte[], string[], string?>
        {
            { Bytes(Lines(TwoOfFour) + "{\"is_Champ"), kept, "1 unreadable championship line(s) set to not cleared, 6 missing championship line(s) added" },
            { Bytes(Lines(["{\"is_Championship_Cleared\":false,\"is_Level_Cleared\":[true,false,true]}", .. fresh[1..]])), kept,
                "1 championship line(s) fitted to their stage count" },
            { Bytes(Lines([TwoOfFour, "{is_Championship_Cleared:yes", .. fresh[2..]])), kept, "1 unreadable championship line(s) set to not cleared" },
            { Noise(), fresh, null },
            { Array.Empty<byte>(), fresh, "8 missing championship line(s) added" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedChampionshipFiles))]
    public void ADamagedChampionshipFileIsSetAsideAndRepairedWhenAStageStartsKeepingEveryClearedStage(byte[] bytes, string[] kept, string? logged)
    {
        const string file = "ChampionShipData.txt";
        // No menu is opened here: the stage starts directly, so the repair has to happen on the
        // way to the track.
        using var host = new HeadlessHost(GameInstaller.Install);
        var path = host.Runtime.DataFolder.PathOf(file);
        File.WriteAllBytes(path, bytes);
        DirectStart.Begin(host.Runtime, RunArgs.Parse("--champ", "0", "--stage", "1"), null);

        Assert.Equal(kept, File.ReadAllLines(path));
        var aside = Assert.Single(Directory.GetFiles(host.DataDirectory, file + ".corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Equal(1, host.Runtime.Log.Count("Repaired " + file));
        if (logged != null)
            Assert.True(host.Runtime.Log.Contains(logged), $"the log does not say \"{logged}\"");
        // A repair that was written successfully does not count as lost progress.
        Assert.False(host.Runtime.SaveFailures.ProgressLost);

        // The stage's saver, and the next start, read it clean.
        host.Restart(GameInstaller.Install);
        DirectStart.Begin(host.Runtime, RunArgs.Parse("--champ", "0", "--stage", "1"), null);
        Assert.Equal(kept, File.ReadAllLines(path));
        Assert.Equal(0, host.Runtime.Log.Count("Repaired"));
    }
}

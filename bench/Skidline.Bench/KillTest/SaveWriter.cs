using Skidline.Engine.Hosting;
using Skidline.Game.Championship;
using Skidline.Game.Data.Championships;
using Skidline.Game.Data.DailyRewards;
using Skidline.Game.Data;
using Skidline.Game.Frontend;
using Skidline.Game.Garage;
using Skidline.Game.Profile;

namespace Skidline.Bench.KillTest;

/// <summary>
/// The writing half of the kill test: saves the game's files in a loop through the game's own
/// stores (the preferences with a shop purchase's and an achievement claim's keys, the three level-unlock files, the car file and the championship file) and prints each completed write,
/// so a killer can check that none is ever lost.
/// </summary>
public static class SaveWriter
{
    public const string Key = "KillTestWrite";

    // Each write's number is spelt in the unlock flags of levels 2 onwards, one bit a level.
    private const int Bits = 16;
    private const int Levels = Bits + 1;
    private static readonly string[] UnlockFiles = { LevelUnlockFile.RaceMapData, LevelUnlockFile.DriftData, LevelUnlockFile.PursuitData };

    // In the car file the number is spelt in the paint options past the first three, four a car on the first four cars.
    private const int ColorBitsPerCar = 4;

    // In the championship file it is spelt in the stages, in order, across the championships.
    // Read once: each write and each check needs the cars and the championships, and loading checks every file.
    private static readonly GameContent Shipped = ContentLoader.LoadShipped();
    private static readonly IReadOnlyList<So_ChampionshipData> Championships = Shipped.Championships;

    public static int Write(string dataDir)
    {
        using var host = new HeadlessHost(dataDirectory: dataDir);
        var prefs = host.Runtime.Prefs;
        var levels = new List<RaceLevel>();
        var files = UnlockFiles.Select(name => new LevelUnlockFile(host.Runtime.DataFolder, name, host.Runtime.SaveFailures)).ToArray();
        var cars = new CarDataFile(host.Runtime.DataFolder, Shipped.Cars, host.Runtime.SaveFailures);
        var champs = new ChampionshipFile(host.Runtime.DataFolder, host.Runtime.SaveFailures);
        var progress = new List<ChampionLevelData>();
        for (var n = prefs.GetInt(Key) + 1; ; n++)
        {
            prefs.SetInt(Key, n);
            prefs.SetInt("TotalCoin", n * 10);
            // A reward claim: its day's flag and the claim date go with the coins in one save.
            prefs.SetInt(PrefKeys.IsRewardCollected + (n % DailyRewardsData.DayCount + 1), 1);
            prefs.SetInt(PrefKeys.LastRewardDay, n);
            // A shop purchase's balances and the surprise-box count go into the same write.
            prefs.SetInt("Diomand", n % 1000);
            prefs.SetInt("SurpriseBox_Adds_Remaining", n % 5);
            // So do an achievement claim's flag and the coins-earned counter it adds to.
            prefs.SetInt("Achievment1", n % 2);
            prefs.SetInt("Total_Earned_Cash", n * 10);
            host.Step();
            prefs.Flush();
            foreach (var file in files)
            {
                file.Load(levels, Levels);
                for (var bit = 0; bit < Bits; bit++)
                    levels[bit + 1].IsUnlocked = ((n >> bit) & 1) == 1;
                if (!file.TrySave(levels))
                    return 1;
            }
            var records = cars.Load();
            for (var bit = 0; bit < Bits; bit++)
                records[bit / ColorBitsPerCar].UnlockedColors[CarDataFile.ColorsOwnedAtStart + bit % ColorBitsPerCar] = ((n >> bit) & 1) == 1;
            if (!cars.TrySave(records))
                return 1;
            champs.Load(progress, Championships);
            for (var bit = 0; bit < Bits; bit++)
                StageOf(progress, bit) = ((n >> bit) & 1) == 1;
            if (!champs.TrySave(progress))
                return 1;
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }

    /// <summary>Checks the files after a kill: all readable, nothing moved aside, the last completed write present.</summary>
    public static int Verify(string dataDir, int lastCompleted)
    {
        using var host = new HeadlessHost(dataDirectory: dataDir);
        var problems = new List<string>();
        var prefs = host.Runtime.Prefs;
        var saved = prefs.GetInt(Key);
        if (saved < lastCompleted)
            problems.Add($"write {lastCompleted} was completed but the preference file holds {saved}");
        if (prefs.GetInt("TotalCoin") != saved * 10 || prefs.GetInt("Diomand") != saved % 1000
            || prefs.GetInt("SurpriseBox_Adds_Remaining") != saved % 5
            || prefs.GetInt("Achievment1") != saved % 2 || prefs.GetInt("Total_Earned_Cash") != saved * 10)
            problems.Add("the preference file holds a half-applied write");
        if (saved > 0 && (prefs.GetInt(PrefKeys.LastRewardDay) != saved || prefs.GetInt(PrefKeys.IsRewardCollected + (saved % DailyRewardsData.DayCount + 1)) != 1))
            problems.Add("the preference file holds a reward claim of another write");
        var levels = new List<RaceLevel>();
        foreach (var name in UnlockFiles)
        {
            if (lastCompleted == 0 && !host.Runtime.DataFolder.Exists(name))
                continue;
            new LevelUnlockFile(host.Runtime.DataFolder, name, host.Runtime.SaveFailures).Load(levels, Levels);
            var held = 0;
            for (var bit = 0; bit < Bits; bit++)
                held |= levels[bit + 1].IsUnlocked ? 1 << bit : 0;
            Behind(problems, name, held, lastCompleted);
        }
        if (lastCompleted > 0 || host.Runtime.DataFolder.Exists(CarDataFile.FileName))
        {
            var records = new CarDataFile(host.Runtime.DataFolder, Shipped.Cars, host.Runtime.SaveFailures).Load();
            var held = 0;
            for (var bit = 0; bit < Bits; bit++)
                held |= records[bit / ColorBitsPerCar].UnlockedColors[CarDataFile.ColorsOwnedAtStart + bit % ColorBitsPerCar] ? 1 << bit : 0;
            Behind(problems, CarDataFile.FileName, held, lastCompleted);
        }
        if (lastCompleted > 0 || host.Runtime.DataFolder.Exists(ChampionshipFile.FileName))
        {
            var progress = new List<ChampionLevelData>();
            new ChampionshipFile(host.Runtime.DataFolder, host.Runtime.SaveFailures).Load(progress, Championships);
            var held = 0;
            for (var bit = 0; bit < Bits; bit++)
                held |= StageOf(progress, bit) ? 1 << bit : 0;
            Behind(problems, ChampionshipFile.FileName, held, lastCompleted);
        }
        if (host.Runtime.Log.Contains("Repaired") || Directory.GetFiles(dataDir, "*.corrupt-*").Length > 0)
            problems.Add("unreadable: a file was damaged and moved aside");
        foreach (var p in problems)
            Console.Out.WriteLine(p);
        return problems.Count == 0 ? 0 : 1;
    }

    // Stage bit of the whole season, counting the championships' stages one after another.
    private static ref bool StageOf(List<ChampionLevelData> progress, int bit)
    {
        var line = 0;
        while (bit >= progress[line].IsLevelCleared.Length)
            bit -= progress[line++].IsLevelCleared.Length;
        return ref progress[line].IsLevelCleared[bit];
    }

    // A file may be ahead of the last write printed (killed before the print, or a writer that
    // started past a write it never finished), never behind it.
    private static void Behind(List<string> problems, string name, int held, int lastCompleted)
    {
        var mask = (1 << Bits) - 1;
        if (((held - lastCompleted) & mask) >= 1 << (Bits - 1))
            problems.Add($"write {lastCompleted} was completed but {name.TrimStart('/')} holds write {held} (mod {mask + 1})");
    }
}

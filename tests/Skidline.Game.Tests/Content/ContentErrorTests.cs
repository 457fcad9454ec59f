using Skidline.Game.Data;

namespace Skidline.Game.Tests.Content;

/// <summary>Each case breaks one field of a copy of the shipped content and expects start-up to name it.</summary>
public sealed class ContentErrorTests : IDisposable
{
    private readonly ContentCopy copy = new();

    public void Dispose() => copy.Dispose();

    public static TheoryData<string, string, string, string> Cases => new()
    {
        // file, JSON path to edit, new value (or "-" to remove), expected field
        { "cars.json", "cars[2].price", "-", "cars[2]" },
        { "cars.json", "cars[0].price", "\"cheap\"", "cars[0].price" },
        { "cars.json", "cars[1].drift_Price", "[0, 100]", "cars[1].drift_Price" },
        { "cars.json", "cars", "[]", "cars" },
        { "cars.json", "cars[0].turbo", "true", "cars[0].turbo" },
        { "cars.json", "cars[3].defaultColor", "\"red\"", "cars[3].defaultColor" },
        { "cars.json", "cars[4].price", "1", "cars[4].price" },
        { "cars.json", "colorOptions", "[\"#FF0000\", \"#00FF00\"]", "colorOptions" },
        { "cars.json", "colorPrices", "[0, 0, 0]", "colorPrices" },
        { "levels/drift.json", "[1].second_DriftPoint_Target", "99999", "[1].second_DriftPoint_Target" },
        { "levels/raceday.json", "[2].requireLevel", "0", "[2].requireLevel" },
        { "levels/timeseries.json", "[0].first_TotalBonus", "1", "[0].first_TotalBonus" },
        { "tracks/02-harbour-loop.json", "centreLine", "[[0, 0, 40], [0, 400, 40]]", "centreLine" },
        { "tracks/02-harbour-loop.json", "centreLine", "[[0, -80, 17], [0, 420, 17], [200, 420, 17], [200, 200, 17], [25, 100, 17], [60, -80, 17]]", "centreLine" },
        { "tracks/02-harbour-loop.json", "kind", "0", "kind" },
        { "tracks/04-pine-ridge.json", "roadSurface", "\"Lava\"", "roadSurface" },
        { "tracks/03-canyon-run.json", "centreLine[1]", "[0, 360, 5]", "centreLine[1]" },
        { "tracks/06-neon-hairpins.json", "maxLap", "0", "maxLap" },
        { "tracks/10-downtown.json", "city", "-", "city" },
        { "tracks/10-downtown.json", "police", "-", "police" },
        { "tracks/11-nightport.json", "police.maxEnemy", "0", "police.maxEnemy" },
        { "tracks/12-old-quarter.json", "police.spikeBalls", "[[900, 10]]", "police.spikeBalls[0]" },
        { "police.json", "chase.minDistanceToSlowDown", "40", "chase.minDistanceToSlowDown" },
        { "police.json", "chase.sirenDistance", "-", "chase" },
        { "tracks/13-practice-park.json", "buildIndex", "4", "buildIndex" },
        { "tracks/13-practice-park.json", "kind", "\"Circuit\"", "buildIndex" },
        { "tracks/05-desert-mile.json", "buildIndex", "3", "buildIndex" },
        { "levels/drift.json", "[2].track", "\"08-snowfield\"", "[2].track" },
        { "levels/timeseries.json", "[1].track", "\"07-dockyard-drift\"", "[1].track" },
        { "levels/pursuit.json", "[0].track", "\"02-harbour-loop\"", "[0].track" },
        { "levels/raceday.json", "[3].track", "\"02-harbour-loop\"", "[3].track" },
        { "hud/tuning-panel.json", "maxSpeed.max", "50", "maxSpeed" },
        { "hud/tuning-panel.json", "drift.min", "-", "drift" },
        { "runs/ghost.json", "bodyColor", "\"#8FD4FF\"", "bodyColor" },
        { "runs/ghost.json", "sampleSeconds", "0", "sampleSeconds" },
        { "runs/tutorial.json", "drift.target", "0", "drift.target" },
        { "runs/tutorial.json", "lap.hint", "\"\"", "lap" },
        { "runs/tutorial.json", "brakeMinimumSpeed", "-1", "brakeMinimumSpeed" },
        { "menu.json", "experienceThresholds", "[100, 200]", "experienceThresholds" },
        { "menu.json", "experienceThresholds[3]", "100", "experienceThresholds[3]" },
        { "menu.json", "storePageAddress", "\"http://skidline.example/store\"", "storePageAddress" },
        { "menu.json", "storePageAddress", "\"https://player:secret@skidline.example/\"", "storePageAddress" },
        { "shop.json", "coinPackPrices", "[5, 10]", "coinPackPrices" },
        { "shop.json", "xpBoosters[2]", "0", "xpBoosters[2]" },
        { "shop.json", "xpBoosterPrices[0]", "-5", "xpBoosterPrices[0]" },
        { "shop.json", "surpriseBoxAds", "0", "surpriseBoxAds" },
        { "shop.json", "freeDiamonds", "0", "freeDiamonds" },
        { "ads.json", "rewardedSeconds", "0", "rewardedSeconds" },
        { "ads.json", "interstitialSeconds", "90", "interstitialSeconds" },
        { "ads.json", "interstitialGapSeconds", "-1", "interstitialGapSeconds" },
        { "ads.json", "retrySeconds", "0", "retrySeconds" },
        { "ads.json", "rewardedUnitId", "\" \"", "rewardedUnitId" },
        { "ads.json", "testDeviceIds", "7", "testDeviceIds" },
        { "championships.json", "[0].all_Level_SceanIndexs[0]", "6", "[0].all_Level_SceanIndexs[0]" },
        { "championships.json", "[1].all_Level_SceanIndexs[2]", "13", "[1].all_Level_SceanIndexs[2]" },
        { "championships.json", "[2].all_Level_SceanIndexs[0]", "99", "[2].all_Level_SceanIndexs[0]" },
        { "championships.json", "[0].all_Stages_bonus[1]", "1", "[0].all_Stages_bonus[1]" },
        { "championships.json", "[0].is_Night_Scean[2]", "false", "[0].is_Night_Scean[2]" },
        { "championships.json", "[3].is_Night_Scean", "[true]", "[3].is_Night_Scean" },
        { "championships.json", "[4].all_Stages", "[\"Race\", \"Drift\"]", "[4].all_Stages" },
        { "championships.json", "[5].carLevel", "3", "[5].carLevel" },
        { "championships.json", "[6].championShip_Won_Bonus", "0", "[6].championShip_Won_Bonus" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABrokenFieldStopsStartUpNamingTheFileAndTheField(string file, string path, string value, string field)
    {
        copy.Edit(file, path, value);
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal(file, error.File);
        Assert.StartsWith(field, error.Field);
        Assert.DoesNotContain("\n", error.Message);
    }

    [Theory]
    [InlineData("levels/timeseries.json", "[1].first_lap_Target", "\"x\"")]
    [InlineData("cars.json", "cars[0].price", "1.5")]
    public void AValueOfTheWrongKindIsCalledThatNotTheRecordBeingRead(string file, string path, string value)
    {
        copy.Edit(file, path, value);
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Contains("not of this field's kind", error.Problem);
        Assert.DoesNotContain("Skidline.", error.Problem);
    }

    // Records read-only as loaded must still be written out in full: a left-out field is not a default.
    [Theory]
    [InlineData("tracks/02-harbour-loop.json", "roadWidth", "$")]
    [InlineData("tracks/05-desert-mile.json", "palette.sky", "palette")]
    [InlineData("tracks/03-canyon-run.json", "hazards[1].width", "hazards[1]")]
    [InlineData("tracks/02-harbour-loop.json", "traffic[0].markers", "traffic[0]")]
    [InlineData("tracks/06-neon-hairpins.json", "jets.heading", "jets")]
    [InlineData("tracks/11-nightport.json", "city.open", "city")]
    [InlineData("tracks/13-practice-park.json", "arrows[2].side", "arrows[2]")]
    [InlineData("menu.json", "storePageAddress", "$")]
    [InlineData("hud/tuning-panel.json", "wheelMode.max", "wheelMode")]
    [InlineData("levels/raceday.json", "[0].track", "$[0]")]
    [InlineData("levels/timeseries.json", "[0].second_TotalExp", "$[0]")]
    [InlineData("levels/timeseries.json", "[3].third_lap_Target", "$[3]")]
    [InlineData("levels/drift.json", "[1].second_DriftPoint_Target", "$[1]")]
    [InlineData("levels/pursuit.json", "[2].First_Survive_Target", "$[2]")]
    public void ALeftOutFieldStopsStartUpNamingIt(string file, string path, string field)
    {
        copy.Edit(file, path, "-");
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal(file, error.File);
        Assert.Equal(field, error.Field);
        Assert.Contains("missing", error.Problem);
        Assert.Contains("'" + path[(path.LastIndexOf('.') + 1)..] + "'", error.Problem);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        File.Delete(Path.Combine(copy.Folder, "levels", "pursuit.json"));
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal("levels/pursuit.json", error.File);
        Assert.Contains("missing", error.Problem);
    }

    [Fact]
    public void AFileThatIsNotJsonIsNamedWithItsLine()
    {
        File.WriteAllText(Path.Combine(copy.Folder, "police.json"), "{\n  \"body\": {,\n}");
        var error = Assert.Throws<ContentError>(() => copy.Load());
        Assert.Equal("police.json", error.File);
        Assert.Contains("line 2", error.Problem);
    }
}

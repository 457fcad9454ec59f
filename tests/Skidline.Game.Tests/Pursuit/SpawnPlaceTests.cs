using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Game.Pursuit.Cops;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Which free place the spawner picks: a row of places at set distances from the player, spawn distance 200.</summary>
public class SpawnPlaceTests
{
    private static readonly Vector3 PlayerAt = new(300, 0, 0);

    public static TheoryData<float[], int[], int> NearestCases => new()
    {
        // distances from the player in authored order, blocked places, the place chosen (-1: none)
        { [250.7f, 250.3f], [], 0 },
        { [150f, 199.9f, 200f], [], -1 },
        { [900f, 800f], [], 0 },
        { [900f, 650f, 300f], [], 2 },
        { [250f, 300f], [0], 1 },
        { [250f], [0], -1 },
        // 300 m from the player is the world's origin: a place like any other.
        { [300f], [], 0 },
    };

    [Theory]
    [MemberData(nameof(NearestCases))]
    public void TheNearestFreePlaceBeyondTheSpawnDistanceIsChosen(float[] distances, int[] blocked, int expected)
    {
        using var rig = new Rig(distances);
        foreach (var k in blocked)
            rig.Places[k].Take(rig.Spawner.GameObject);
        var found = rig.Spawner.TryGetNearPlayerCar(out var place);
        Assert.Equal(expected >= 0, found);
        if (found)
            Assert.Same(rig.Places[expected], place);
    }

    [Theory]
    [InlineData(new[] { 300f, 240f }, 1)]
    [InlineData(new[] { 300f, 250.9f }, 1)]
    [InlineData(new[] { 300f, 251.2f }, -1)]
    [InlineData(new[] { 300f }, -1)]
    public void AFallenBehindCopIsOnlyMovedToAPlaceWithinItsRange(float[] distances, int expected)
    {
        using var rig = new Rig(distances);
        var found = rig.Spawner.TryGetPlaceWithin(250, out var place);
        Assert.Equal(expected >= 0, found);
        if (found)
            Assert.Same(rig.Places[expected], place);
    }

    /// <summary>Places along −x from the player at the given distances, and a spawner over them with an empty pool.</summary>
    private sealed class Rig : IDisposable
    {
        private readonly HeadlessHost host = new();

        public Rig(float[] distances)
        {
            var rt = host.Runtime;
            foreach (var d in distances)
            {
                var go = rt.CreateObject("Place");
                go.Transform.Position = PlayerAt - new Vector3(d, 0, 0);
                Places.Add(go.AddComponent<SpawnPoint>());
            }
            var player = rt.CreateObject("Player");
            player.Transform.Position = PlayerAt;
            var owner = rt.CreateObject("Spawner");
            Spawner = owner.AddComponent(new SpawnController
            {
                Tuning = new PoliceChaseData { NearestBound = 500 },
                Map = new PoliceMapData { MaxEnemy = 1, SpawnDistance = 200 },
                FindPlayerCar = () => player.Transform,
                AllSpawnablePoints = Places,
                AllEnemyContent = rt.CreateObject("All_Ai_Cars"),
                SourceSiren = owner.AddComponent<AudioSource>(),
                AddScore = _ => { },
            });
            host.Step();
        }

        public List<SpawnPoint> Places { get; } = new();
        public SpawnController Spawner { get; }

        public void Dispose() => host.Dispose();
    }
}

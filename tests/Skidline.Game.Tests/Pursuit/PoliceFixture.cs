using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Pursuit.Cops;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>
/// A pursuit map with its police and a stand-in for the player's car: a box on layer 8 tagged
/// "Player", held still where the test puts it. One fixed step per frame.
/// </summary>
internal sealed class PoliceFixture : IDisposable
{
    public PoliceFixture(int buildIndex = 10, Vector3? playerAt = null, Func<PoliceChaseData, PoliceChaseData>? tune = null)
    {
        Host = new HeadlessHost(GameInstaller.Install, frameTime: 0.02f);
        SoundManagerBuilder.Ensure(Runtime);
        Host.Load(buildIndex);
        Track = Runtime.FindObjectOfType<TrackScene>()!;
        Data = GameContext.Of(Runtime).Content.Tracks.First(t => t.BuildIndex == buildIndex);
        Player = Runtime.CreateObject("Player car");
        Player.Tag = "Player";
        Player.Layer = 8;
        Player.Transform.Position = playerAt ?? Track.PlayerSpawn.Position;
        var body = Player.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        Player.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 1.4f, 4.4f);
        var tuning = GameContext.Of(Runtime).Content.Police.Chase;
        Spawner = PoliceBuilder.Build(Runtime, Track, Data, tune?.Invoke(tuning) ?? tuning, () => Player.Transform, points => Score += points);
        Spawner.IsSoundOn = true;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public TrackScene Track { get; }
    public TrackData Data { get; }
    public GameObject Player { get; }
    public SpawnController Spawner { get; }
    public int Score { get; private set; }

    public List<AiCar_Manager> Pool()
    {
        var all = new List<AiCar_Manager>();
        Runtime.FindObjectsOfType(all, includeInactive: true);
        return all;
    }

    /// <summary>Brings one cop into play where the test puts it; the spawner brings no more.</summary>
    public AiCar_Manager PlacedCop(Vector3 at, float headingDegrees = 0)
    {
        Spawner.Enabled = false;
        Spawner.SpawnEnemy();
        var cop = Spawner.CurrentEnemy[^1];
        cop.Transform.Position = at;
        cop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * MathF.PI / 180);
        return cop;
    }

    /// <summary>As <see cref="PlacedCop"/>, held still there.</summary>
    public AiCar_Manager HeldCop(Vector3 at)
    {
        var cop = PlacedCop(at);
        cop.Rb.IsKinematic = true;
        return cop;
    }

    public void Dispose() => Host.Dispose();
}

using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Car;
using Skidline.Game.Pursuit.Cops;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Hud;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>
/// Level 1 of the pursuit (the downtown map) as the level select opens it, at 60 frames per second,
/// with stand-ins for the cops, the HUD, the pickups and the results that record what the car asks of them.
/// </summary>
internal sealed class PursuitFixture : IDisposable
{
    public const int MapIndex = BuildIndex.FirstTrack + 8;

    public PursuitFixture(bool sound = false, GraphicsType graphics = GraphicsType.Mid, bool night = false)
    {
        Host = new HeadlessHost(rt => GameInstaller.Install(rt, HudFixture.SharedContent.Value));
        AudioSystem.Of(Runtime).Backend = Heard;
        if (sound)
        {
            Runtime.Prefs.SetInt(PrefKeys.IsMusicOn, 1);
            var manager = SoundManagerBuilder.Ensure(Runtime);
            manager.IsSoundOn = true;
            manager.IsMusicOn = true;
        }
        var config = GameContext.Of(Runtime).Config;
        config.SetCurrentMode(CurrentMode.Pursuit);
        config.SetGraphics(graphics);
        config.SetNightScene(night);
        Host.Load(MapIndex);
        Car = Runtime.FindObjectOfType<Player_Car_Manager>()!;
        // The map's own police stay off: the stand-in takes their place.
        var police = Runtime.FindObjectOfType<SpawnController>()!;
        police.Enabled = false;
        police.HideCops();
        Run.Cops = Cops;
        Run.Hud = Hud;
        Run.Pickups = Pickups;
        Run.Results = Results;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public RecordingAudioBackend Heard { get; } = new();
    public Runtime Runtime => Host.Runtime;
    public GameTime Time => Runtime.Time;
    public Player_Car_Manager Car { get; }
    public PursuitRun Run => Car.Run;
    public CarPowers Powers => Car.Powers;
    public FakeCops Cops { get; } = new();
    public FakeHud Hud { get; } = new();
    public FakePickups Pickups { get; } = new();
    public FakeResults Results { get; } = new();

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
    public int RunUntil(Func<bool> condition, float seconds, string what) => Host.RunUntil(condition, (int)(seconds / Host.FrameTime), what);

    /// <summary>Steps until <paramref name="seconds"/> of real (unscaled) time have gone by.</summary>
    public void StepRealSeconds(float seconds) => Host.Step((int)MathF.Round(seconds / Host.FrameTime));

    /// <summary>Holds the car still where it is, upright, so no respawn or drift interferes.</summary>
    public void Park()
    {
        Car.MyCar.Rigid.Stop();
        Car.Transform.Rotation = Quaternion.Identity;
    }

    public void Dispose() => Host.Dispose();
}

/// <summary>Cops that stand still: spawn places the test lays out, the siren flag, and every drone hit recorded.</summary>
internal sealed class FakeCops : IPursuitCops
{
    public List<Transform> Places { get; } = new();
    public HashSet<int> Taken { get; } = new();
    public List<Transform> InRange { get; } = new();
    public List<Transform> Hits { get; } = new();
    public IReadOnlyList<Transform> SpawnPlaces => Places;
    public bool CanPlaySiren { get; set; } = true;
    public bool IsPlaceFree(int index) => !Taken.Contains(index);
    public void DronTargets(int range, List<Transform> targets) => targets.AddRange(InRange);
    public void HitCop(Transform cop) => Hits.Add(cop);
    public int CopsWrecked => 0;
    public int CurrentActive => 0;
    public Action<int>? ActiveChanged { get; set; }
    public bool IsSoundOn { get; set; }
    public void HideCops() { }
}

internal sealed class FakeHud : IPursuitHud
{
    public (int Current, int Max) Damage { get; private set; }
    public int SurviveTime { get; private set; }
    public void InitializeMyCar(Player_Car_Manager car) { }
    public void ShowDamage(int current, int max) => Damage = (current, max);
    public void ShowSurviveTime(int seconds) => SurviveTime = seconds;
}

/// <summary>Pickups that pay once each: a second take of the same object is refused.</summary>
internal sealed class FakePickups : IPursuitPickups
{
    private readonly HashSet<GameObject> taken = new();
    public bool OnHealthTaken(GameObject pickup) => taken.Add(pickup);
    public bool OnCoinTaken(GameObject coin) => taken.Add(coin);
}

internal sealed class FakeResults : IPursuitResults
{
    public List<int> GameOvers { get; } = new();
    public bool IsCompleted => GameOvers.Count > 0;
    public void ShowGameOver(int surviveTime) => GameOvers.Add(surviveTime);
}

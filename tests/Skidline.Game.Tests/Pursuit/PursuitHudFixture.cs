/*
 * Builds a small pursuit scene by hand so that HUD tests need no real map. The constructor
 * installs the game, writes layout and mode to the config, lets the caller's hook run, then
 * registers the scene under MapIndex, loads it and steps one frame. Build puts the scene together
 * and fills GameOver, Player, Camera and PickupPlaces, which tests then drive directly. The other
 * objects are looked up in the runtime on each access. Disposing the fixture disposes its host.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;
using Skidline.Game.Championship;
using Skidline.Game.Data.Levels;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Profile;
using Skidline.Game.Pursuit.Hud;
using Skidline.Game.Pursuit.Pickups;
using Skidline.Game.Scenes;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Tests.Hud;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>
/// A pursuit scene without cops on flat ground: the player's car at the origin under a camera
/// looking north, the pursuit HUD, pickup and coin places, the pickups and the game over of a
/// level surviving 300 / 180 / 60 s, on a headless host at 60 frames per second. With
/// <c>championship</c> the scene gets the championship saver a championship run's set-up adds.
/// </summary>
internal sealed class PursuitHudFixture : IDisposable
{
    public const int MapIndex = 10;

    /// <summary>
    /// Targets fall from the first tier to the third, so 200 s misses 300 but reaches 180 and earns
    /// the second. Each total is credit plus speed bonus, as in 1000 + 500 = 1500; the tests repeat
    /// these amounts as literals, so change both together.
    /// </summary>
    public static readonly So_PursiutData Level = new()
    {
        FirstSurviveTarget = 300, SecondSurviveTarget = 180, ThirdSurviveTarget = 60,
        FirstCredit = 6000, FirstSpeedBonus = 4000, FirstTotalBonus = 10000, FirstTotalExp = 300,
        SecondCredit = 1000, SecondSpeedBonus = 500, SecondTotalBonus = 1500, SecondTotalExp = 200,
        ThirdCredit = 800, ThirdSpeedBonus = 200, ThirdTotalBonus = 1000, ThirdTotalExp = 100,
    };

    public PursuitHudFixture(int pickupPlaces = 3, int maxHealth = 2, int coinPlaces = 2, int seed = 1,
        ControlType layout = ControlType.ManualRight, Action<Runtime>? beforeLoad = null, bool championship = false)
    {
        Host = new HeadlessHost(rt => GameInstaller.Install(rt, HudFixture.SharedContent.Value), seed);
        var config = GameContext.Of(Runtime).Config;
        config.SetControl(layout);
        config.SetCurrentMode(CurrentMode.Pursuit);
        // Runs after the config is set and before the scene is registered, so a test can seed
        // preferences or override the layout before any scene object exists.
        beforeLoad?.Invoke(Runtime);
        Runtime.Scenes.Register(MapIndex, "PursuitTest", rt => Build(rt, pickupPlaces, maxHealth, coinPlaces, championship));
        Host.Load(MapIndex);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public UIManager Hud => Runtime.FindObjectOfType<UIManager>()!;
    public HealthSpawner Health => Runtime.FindObjectOfType<HealthSpawner>()!;
    public CoinSpawner Coins => Runtime.FindObjectOfType<CoinSpawner>()!;
    public Coin_Direction Arrow => Runtime.FindObjectOfType<Coin_Direction>()!;
    /// <summary>
    /// Null only until Build assigns it during construction, as with Player and Camera below.
    /// </summary>
    public PursuitGameOver GameOver { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public List<Transform> PickupPlaces { get; } = new();

    public string TextAt(string path) => Host.Get(path).GetComponent<Text>()!.Value;

    public void Tap(string name) => UiSystem.Of(Runtime).Tap(NamedButton.Find(Runtime, name));

    public void Dispose() => Host.Dispose();

    private void Build(Runtime runtime, int pickupPlaces, int maxHealth, int coinPlaces, bool championship)
    {
        // Stays null without a championship; the HUD then gets no saver and the game over falls
        // back to NoChampionshipStage.
        var saver = championship ? ChampionShip_Saver.AddTo(runtime) : null;
        var ground = runtime.CreateObject("Ground").AddComponent<MeshCollider>();
        ground.Material = VehicleSettings.Of(runtime).Asphalt;
        // Two triangles make a 1000 m square at height 0. Their corner order makes the edge cross
        // product point up (+Y); reversing it would turn the ground's face downwards.
        ground.SetMesh([new(-500, 0, -500), new(500, 0, -500), new(500, 0, 500), new(-500, 0, 500)], [0, 2, 1, 0, 3, 2]);
        var camera = runtime.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 2, -6);
        Camera = camera.AddComponent<Camera>();

        var track = runtime.CreateObject("Track").AddComponent<TrackScene>();
        // Pickups lie along +X at 40, 80, 120 m and coins along +Z from 50 m in steps of 20, so
        // the two rows stay apart and the coins are straight ahead of the camera.
        for (var k = 0; k < pickupPlaces; k++)
            track.PickupPoints.Add(Place(runtime, "Pickup " + k, new Vector3(40 * (k + 1), 1, 0)));
        for (var k = 0; k < coinPlaces; k++)
            track.CoinPoints.Add(Place(runtime, "Coin " + k, new Vector3(0, 1, 50 + 20 * k)));
        PickupPlaces.AddRange(track.PickupPoints);

        var car = VehicleAssembly.Build(runtime, new VehicleTuning(), "PlayerCar");
        Player = car.GameObject;
        // The order follows the dependencies: the HUD needs the saver, the pickups need the HUD,
        // and the game over needs both.
        var hud = PursuitHudBuilder.Build(runtime, MapIndex, null, saver: saver);
        hud.CoinArrow.Player = Player.Transform;
        var pickups = PursuitPickups.Build(runtime, track, new PickupData { MaxHealth = maxHealth, MinSpawnTime = 10, MaxSpawnTime = 20 }, hud);
        GameOver = new PursuitGameOver
        {
            Runtime = runtime,
            Hud = hud,
            MapData = Level,
            Mode = GameContext.Of(runtime).Modes.Of(CurrentMode.Pursuit),
            Pickups = pickups,
            Stage = (IChampionshipStage?)saver ?? new NoChampionshipStage(),
        };
        hud.InitializeMyCar(car);
    }

    private static Transform Place(Runtime runtime, string name, Vector3 at)
    {
        var go = runtime.CreateObject(name);
        go.Transform.Position = at;
        return go.Transform;
    }
}

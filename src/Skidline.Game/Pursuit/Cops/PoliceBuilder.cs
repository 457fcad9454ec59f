/*
 * Assembles the police from the track's spawn points, the map's police and city data and the chase
 * tuning. The short Build hands the longer one two callbacks that look up the player's car through
 * the run when they are called. The longer one makes the spawn places first, then the spawner that
 * holds them, and only then the cops, since each cop is given its spawner. Finished cops enter the
 * spawner's pool switched off, and SpawnController's updates bring them into play later. The spike
 * balls and crates have no tie to the spawner.
 */
using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Police;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Frontend;
using Skidline.Game.Pursuit.Run;
using Skidline.Game.Scenes.Geometry;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>
/// Puts the police on a pursuit map: the spawn places with their triggers, the spawner with its
/// siren, the whole pool of cops (each with its area, light bar, explosion and street chase), and
/// the map's spike balls and breakable props.
/// </summary>
public static class PoliceBuilder
{
    /// <summary>The trigger round a spawn place and round a cop, m.</summary>
    private static readonly Vector3 PlaceTrigger = new(8f, 3f, 8f);
    private static readonly Vector3 AreaTrigger = new(3.2f, 2.4f, 6.4f);
    private const float SpikeRadius = 0.7f;
    private static readonly Vector3 CrateSize = new(1.2f, 1.2f, 1.2f);
    private const float CrateMass = 40f;

    /// <summary>The run's police, with the police record's tuning; sets <see cref="PursuitRun.Cops"/>.</summary>
    public static SpawnController Build(PursuitRun run)
    {
        // Both lambdas read run.Car when they run, not here, because the car does not exist yet.
        // The spawner calls the first in OnStart, so the car must be set by then; points that
        // arrive without a car are dropped.
        var spawner = Build(run.Runtime, run.Track, run.Data, GameContext.Of(run.Runtime).Content.Police.Chase,
            () => run.Car!.Transform, points => run.Car?.AddScore(points));
        run.Cops = spawner;
        return spawner;
    }

    /// <param name="tuning">How the cops behave: the police record's, or a test's own.</param>
    /// <param name="findPlayer">Finds the player's car at the first frame; it is spawned after the police.</param>
    /// <param name="addScore">Gives the player points when a wreck is cleared.</param>
    public static SpawnController Build(Runtime runtime, TrackScene track, TrackData data, PoliceChaseData tuning,
        Func<Transform> findPlayer, Action<int> addScore)
    {
        var context = GameContext.Of(runtime);
        // The map's data must hold both a police and a city part: the first gives the cop limit
        // and the hazards, the second the streets the chases follow.
        var map = data.Police!;
        var streets = StreetGraph.Of(data.City!);

        // Keeps the track's order, which matters when no free place lies within the spawner's
        // search bound: it then takes the first one beyond the spawn distance in this list.
        var places = new List<SpawnPoint>(track.PoliceSpawnPoints.Count);
        foreach (var point in track.PoliceSpawnPoints)
            places.Add(Place(point.GameObject));

        // Holds the cops and their explosions, so switching this one object off hides them
        // together; the street hazards get a group of their own and stay.
        var container = runtime.CreateObject("All_Ai_Cars");
        var owner = runtime.CreateObject("SpawnController");
        var sound = SoundManager.Find(runtime);
        var siren = owner.AddComponent<AudioSource>();
        siren.Clip = sound?.SirenClip;
        siren.Loop = true;
        var spawner = owner.AddComponent(new SpawnController
        {
            Tuning = tuning,
            Map = map,
            FindPlayerCar = findPlayer,
            AllSpawnablePoints = places,
            AllEnemyContent = container,
            SourceSiren = siren,
            AddScore = addScore,
            IsSoundOn = sound?.IsSoundOn ?? false,
        });

        // One template: the pool holds two more cars than may be out at once.
        var poolSize = map.MaxEnemy + 2;
        // With a limit of 5 the pool holds 7, so even the fifth cop is drawn at random from three
        // waiting ones. Wrecks count as out until they are cleared.
        for (var k = 0; k < poolSize; k++)
            spawner.AddToPool(Cop(runtime, context.CarAssets.Police, container, spawner, tuning, streets));

        StreetHazards(runtime.CreateObject("Street hazards"), map, tuning);
        return spawner;
    }

    /// <summary>
    /// The box is a trigger, so cars drive through it while SpawnPoint still hears of cops entering
    /// and leaving.
    /// </summary>
    private static SpawnPoint Place(GameObject point)
    {
        var box = point.AddComponent<BoxCollider>();
        box.Size = PlaceTrigger;
        box.IsTrigger = true;
        return point.AddComponent<SpawnPoint>();
    }

    private static AiCar_Manager Cop(Runtime runtime, Template template, GameObject container, SpawnController spawner,
        PoliceChaseData tuning, StreetGraph streets)
    {
        using (runtime.BeginConstruction())
        {
            // The origin is only a holding position: AddToPool switches the cop off, and PutAt
            // moves it to a real place before it is switched on.
            var go = runtime.Spawn(template, Vector3.Zero, Quaternion.Identity, container.Transform);
            // SpawnPoint knows a cop by this tag on the object that carries its body; without it a
            // cop driving into a place would not block it.
            go.Tag = PursuitTags.AiCar;
            var car = go.GetComponent<VehicleController>()!;
            var driver = go.GetComponent<AiDriver>()!;
            // The street graph is shared, but each cop needs its own chase, which keeps that cop's
            // body and the car it follows.
            var chase = new StreetChase(streets, tuning, car.Rigid);
            driver.Goal = chase;
            // A child of the container rather than of the cop, so the burst does not vanish when
            // the wrecked cop is switched off.
            var explosion = Explosion(container);
            var cop = go.AddComponent(new AiCar_Manager
            {
                SpawnController = spawner,
                Tuning = tuning,
                MyCar = car,
                MyAI = driver,
                Rb = car.Rigid,
                Chase = chase,
                Explotion = explosion,
            });
            var area = go.CreateChild("AI_Car_Area");
            // Raised by half its height, 2.4 / 2 = 1.2 m, so the box stands on the car's origin
            // instead of reaching below it.
            area.Transform.LocalPosition = new Vector3(0, AreaTrigger.Y / 2, 0);
            var box = area.AddComponent<BoxCollider>();
            box.Size = AreaTrigger;
            box.IsTrigger = true;
            area.AddComponent(new AI_Car_Area { Rb = car.Rigid, Tuning = tuning });
            // The police template must have a light bar with children named "Red" and "Blue"; a
            // missing one fails here, while the cop is built.
            var bar = go.GetComponent<CarParts>()!.LightBar!;
            go.AddComponent(new LightBar
            {
                Red = bar.Transform.Find("Red")!.GameObject,
                Blue = bar.Transform.Find("Blue")!.GameObject,
                Cop = cop,
                Period = tuning.LightBarFlash,
            });
            return cop;
        }
    }

    /// <summary>A burst of fire and smoke, played once where a cop is wrecked.</summary>
    private static ParticleSystem Explosion(GameObject container)
    {
        var go = container.CreateChild("Explosion");
        var ps = go.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.4f;
        ps.MaxParticles = 40;
        // With no steady rate, the particles come from the burst alone. Its 40 equals
        // MaxParticles, so a bigger burst needs both raised.
        ps.Emission.RateOverTime = 0;
        ps.Emission.Burst = 40;
        ps.ConeAngle = 70f;
        ps.MinSpeed = 2f;
        ps.MaxSpeed = 8f;
        ps.MinLifetime = 0.6f;
        ps.MaxLifetime = 1.6f;
        ps.Additive = true;
        ps.StartSize = 0.9f;
        ps.EndSize = 2.8f;
        ps.StartColor = new Color32(255, 200, 90);
        ps.EndColor = new Color32(170, 40, 10, 0);
        ps.GravityModifier = -0.15f;
        return ps;
    }

    /// <summary>
    /// Each map entry is a ground position, X then Z, and the object is lifted by half its height
    /// to rest at height 0. Spike balls get no body of their own and stay put, while crates get one
    /// so a car can knock them away. Meshes and material are made once and shared.
    /// </summary>
    private static void StreetHazards(GameObject group, PoliceMapData map, PoliceChaseData tuning)
    {
        var look = new Material("Street hazard", Color32.White);
        var spike = SpikeMesh();
        foreach (var at in map.SpikeBalls)
        {
            var go = group.CreateChild("Spike ball");
            go.Tag = PursuitTags.SpikeBall;
            go.Transform.Position = new Vector3(at[0], SpikeRadius, at[1]);
            go.AddComponent<SphereCollider>().Radius = SpikeRadius;
            SceneParts.Draw(go, spike, look);
        }
        var crate = CrateMesh();
        foreach (var at in map.Breakables)
        {
            var go = group.CreateChild("Crate");
            go.Tag = PursuitTags.DestroyableObjects;
            go.Transform.Position = new Vector3(at[0], CrateSize.Y / 2, at[1]);
            go.AddComponent<Rigidbody>().Mass = CrateMass;
            go.AddComponent<BoxCollider>().Size = CrateSize;
            SceneParts.Draw(go, crate, look);
            go.AddComponent(new BreakableProp { Linger = tuning.BreakableLinger });
        }
    }

    private static Mesh SpikeMesh()
    {
        var b = new MeshBuilder();
        var steel = new Color32(200, 200, 206);
        Shapes.Prism(b, Matrix4x4.Identity, new Vector3(0, -SpikeRadius * 0.8f, 0), SpikeRadius * 0.8f, SpikeRadius * 1.6f, 8, new Color32(70, 74, 82));
        // The X rotation must come first: it lays the upright cone flat, then the Y rotation fans
        // the six out 60 degrees apart. Swapped, Y would only spin each cone about its own axis
        // and all six would point the same way.
        for (var k = 0; k < 6; k++)
            Shapes.Cone(b, Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateRotationY(k * MathF.PI / 3),
                new Vector3(0, SpikeRadius * 0.6f, 0), 0.18f, 0.55f, 4, steel);
        Shapes.Cone(b, Matrix4x4.Identity, new Vector3(0, SpikeRadius * 0.7f, 0), 0.18f, 0.5f, 4, steel);
        return b.ToMesh("Spike ball");
    }

    private static Mesh CrateMesh()
    {
        var b = new MeshBuilder();
        Shapes.Box(b, Matrix4x4.Identity, Vector3.Zero, CrateSize, new Color32(176, 122, 58));
        // The band is 2% wider than the crate, 1.224 m against 1.2 m, so its sides stand 12 mm
        // proud and do not flicker against the crate's faces.
        Shapes.Box(b, Matrix4x4.Identity, Vector3.Zero, new Vector3(CrateSize.X * 1.02f, 0.16f, CrateSize.Z * 1.02f), new Color32(120, 80, 36));
        return b.ToMesh("Crate");
    }
}

using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Game.Harness;
using Skidline.Game.Pursuit.Cops;
using Skidline.Game.Scenes;
using Skidline.Game.Tests.Race;

namespace Skidline.Game.Tests.Pursuit;

/// <summary>Once every cop is out, the chase allocates nothing: spawner ticks, the siren, street routing, following, braking, rams and moves back near the player.</summary>
[Collection(ByteCountingCollection.Name)]
public class PoliceSteadyFrameTests
{
    // Jitter makes island and contact objects of its own when more bodies touch at once than before.
    private const long JitterBumps = 4 * 1024;

    [Fact]
    public void TheChaseAllocatesNothingOnceEveryCopIsOut()
    {
        // Cops that cannot be wrecked stay out, so no wreck brings one back from the pool during the count.
        const int Unhurt = 100000;
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106), tune: t => t with { MaxDamage = Unhurt });
        f.Host.RunUntil(() => f.Spawner.CurrentActive == f.Data.Police!.MaxEnemy, 600, "every cop out");
        // Warmed up: the siren's first start makes its samples and voice, the first rams Jitter's contact objects.
        f.Host.RunUntil(() => f.Spawner.SourceSiren.IsPlaying && f.Spawner.CurrentEnemy.Any(c => c.CurrentDamage < Unhurt), 1500, "the first ram");
        f.Host.StepSeconds(2f);
        var hitsBefore = f.Spawner.CurrentEnemy.Sum(c => c.CurrentDamage);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // One cop left far behind is moved back near the player during the count.
        var straggler = f.Spawner.CurrentEnemy[0];
        straggler.Transform.Position = new Vector3(424, 0.3f, 318);
        f.Host.StepSeconds(15f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.InRange(allocated, 0, JitterBumps);
        Assert.True(f.Spawner.CurrentEnemy.Sum(c => c.CurrentDamage) < hitsBefore, "no cop reached the player");
        Assert.True(f.Spawner.SourceSiren.IsPlaying);
        Assert.True(Vector3.Distance(straggler.Transform.Position, new Vector3(424, 0.3f, 318)) > 50f, "the straggler was not moved");
    }

    [Fact]
    public void EveryCopsFirstTripOutOfThePoolInARunAllocatesNothing()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        DirectStart.Begin(host.Runtime, RunArgs.Parse("--mode", "pursuit", "--level", "0"), null);
        host.Step();
        var spawner = host.Runtime.FindObjectOfType<SpawnController>()!;
        spawner.Enabled = false;
        // Past the countdown, where a frame of the car standing still allocates nothing.
        host.StepSeconds(5f);
        var trips = new List<long>();
        while (spawner.CurrentActive < spawner.PoolSize - 2)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            spawner.SpawnEnemy();
            host.Step(2);
            trips.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(trips.Count >= 2, "the level brings out more than one cop");
        // Each first trip once made the car's body, shapes and particle stores, and grew the
        // runtime's lists: 5-7 KB. What is left is one small object on the very first trip.
        Assert.All(trips, bytes => Assert.InRange(bytes, 0, 256));
    }

    [Fact]
    public void ACopsTripOutOfThePoolAndBackCostsLittle()
    {
        using var f = new PoliceFixture(playerAt: new Vector3(212, 0.5f, 106));
        f.Spawner.Enabled = false;
        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var k = 0; k < f.Data.Police!.MaxEnemy; k++)
                f.Spawner.SpawnEnemy();
            f.Host.Step();
            foreach (var cop in f.Spawner.CurrentEnemy)
            {
                // Held, so no tumbling wreck makes Jitter contacts in the count.
                cop.Rb.IsKinematic = true;
                cop.DestroyCar();
            }
            f.Host.StepSeconds(2.5f);
            foreach (var cop in f.Pool())
                cop.Rb.IsKinematic = false;
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first round makes the explosion's particles and the siren's voice, once.
        Round();
        var trips = 2 * f.Data.Police!.MaxEnemy;
        var allocated = Round() + Round();
        // Switching a car's objects and body on and off costs the engine 1-2 KB; a cop's first
        // outing once cost 11 KB more, for a plan of the path it never follows.
        Assert.InRange(allocated / trips, 0, 4096);
        Assert.Equal(3 * f.Data.Police.MaxEnemy, f.Spawner.CopsWrecked);
    }
}

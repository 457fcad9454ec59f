/*
 * Checks how skid marks are stored per kind of ground and how they turn into mesh vertices. The
 * first tests go through VehicleSkidmarks, set by hand, by a wheel's ground check or by a driven
 * car; the last one works on a SkidmarkSection alone, with a ring small enough to overflow. Adding
 * a mark returns a handle, which is passed to the next call to continue the strip, while -1 starts
 * a new one.
 */
using System.Numerics;

using Skidline.Vehicle;

namespace Skidline.Game.Tests.Vehicle;

public class SkidSurfaceTests
{
    [Fact]
    public void A_change_of_ground_kind_switches_the_mark_surface_and_wipes_the_marks_but_the_fourth_kind_keeps_it()
    {
        using var track = new VehicleTrack();
        var marks = track.AddSkidmarks();
        var wheel = track.AddCar().RearLeftWheelCollider;
        track.Host.Step();
        // This mark gives the wipe something to remove; without it the zero count below would
        // prove nothing.
        marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 1, -1);

        wheel.CollidedPhysicsMaterial = track.Settings.Sand;
        wheel.CheckSkidMaterial();
        Assert.Same(marks.AllMeshes[1], marks.CurrentMesh);
        Assert.Equal(0, marks.AllMeshes[0].Count);
        marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 1, -1);

        // Gravel has no switch of its own: the wheel goes on reporting sand, and the mark made on
        // sand survives.
        wheel.CollidedPhysicsMaterial = track.Settings.Gravel;
        wheel.CheckSkidMaterial();
        Assert.Same(marks.AllMeshes[1], marks.CurrentMesh);
        Assert.Same(track.Settings.Sand, wheel.CurrentPhysicsMaterial);
        Assert.Equal(1, marks.CurrentMesh!.Count);

        wheel.CollidedPhysicsMaterial = track.Settings.Grass;
        wheel.CheckSkidMaterial();
        Assert.Same(marks.AllMeshes[2], marks.CurrentMesh);
        // The argument is not an index into AllMeshes: 2 selects mesh 1 here, while 3 selects mesh
        // 3 in the next test.
        marks.ChangeMaterial(2);
        Assert.Same(marks.AllMeshes[1], marks.CurrentMesh);
    }

    [Fact]
    public void Choosing_the_surface_already_in_use_keeps_the_marks_and_clearing_keeps_the_surface()
    {
        using var track = new VehicleTrack();
        var marks = track.AddSkidmarks();
        marks.ChangeMaterial(3);
        marks.AddSkidMark(Vector3.Zero, Vector3.UnitY, 1, -1);

        marks.ChangeMaterial(3);
        Assert.Equal(1, marks.AllMeshes[3].Count);
        marks.ClearSkidMarks();
        Assert.Equal(0, marks.AllMeshes[3].Count);
        Assert.Same(marks.AllMeshes[3], marks.CurrentMesh);
    }

    [Fact]
    public void A_skidding_player_wheel_recognises_the_ground_and_marks_it()
    {
        using var track = new VehicleTrack();
        track.AddGround(2000f, track.Settings.Snow);
        var marks = track.AddSkidmarks();
        // Full throttle on the rear wheels with Tcs off makes them spin and leave marks.
        var car = track.AddCar(new VehicleTuning { DriveType = WheelType.RWD, Tcs = false });
        car.GasInput = 1;

        track.Seconds(1);

        Assert.Same(track.Settings.Snow, car.RearLeftWheelCollider.CollidedPhysicsMaterial);
        Assert.Same(marks.AllMeshes[4], marks.CurrentMesh);
        Assert.True(marks.CurrentMesh!.Count > 5);
    }

    [Fact]
    public void Marks_are_drawn_as_strips_and_a_full_ring_reuses_its_oldest_points()
    {
        var section = new SkidmarkSection("Test", capacity: 4);
        var handle = -1;
        for (var i = 0; i < 3; i++)
            handle = section.Add(new Vector3(0, 0, i), Vector3.UnitY, 0.1f, 1, handle);
        var quad = section.Mesh.Positions;
        // Three points at four vertices each make 12. The last four span z = 1 to z = 2, and the
        // strip is 0.2 wide because 0.1 is the half width.
        Assert.Equal(12, section.Mesh.VertexCount);
        Assert.Equal(0.2f, Vector3.Distance(quad[8], quad[9]), 3);
        Assert.Equal(1f, quad[10].Z - quad[8].Z, 3);

        for (var i = 3; i < 10; i++)
            handle = section.Add(new Vector3(0, 0, i), Vector3.UnitY, 0.1f, 1, handle);
        // Ten points have gone into four slots, so the count stays at 4 and the mesh at 16
        // vertices.
        Assert.Equal(4, section.Count);
        Assert.Equal(16, section.Mesh.VertexCount);

        var stale = section.Add(new Vector3(5, 0, 0), Vector3.UnitY, 0.1f, 1, -1);
        // Four more points go once round the ring and overwrite the slot that the stale handle
        // refers to.
        for (var i = 0; i < 4; i++)
            section.Add(new Vector3(9, 0, i), Vector3.UnitY, 0.1f, 1, -1);
        var restarted = section.Add(new Vector3(5, 0, 1), Vector3.UnitY, 0.1f, 1, stale);
        // The low 16 bits of a handle hold the slot, and a slot owns four vertices. The first two
        // coincide here, so the point was not joined to whatever replaced its predecessor.
        var slot = (restarted & 0xFFFF) * 4;
        Assert.Equal(section.Mesh.Positions[slot], section.Mesh.Positions[slot + 1]);
    }
}

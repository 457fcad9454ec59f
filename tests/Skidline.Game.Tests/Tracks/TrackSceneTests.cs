/*
 * Loads the track scenes without a window and checks them from two sides. One test looks at the
 * objects a run needs, such as spawn points, lines and hazards, against the track's own data. The
 * other casts rays at the simplified collision meshes along the centre line and compares what they
 * hit with the measures the drawn road and walls are built from. Both take their build indices
 * from TrackIndices and start a fresh host per index, so no state passes between tracks.
 */
using System.Numerics;

using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;
using Skidline.Game.Scenes.Tracks;
using Skidline.Game.Scenes;

namespace Skidline.Game.Tests.Tracks;

public class TrackSceneTests
{
    public static TheoryData<int> TrackIndices => new() { 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 };

    [Theory]
    [MemberData(nameof(TrackIndices))]
    public void EveryTrackSceneLoadsHeadlessWithItsRunPlaces(int buildIndex)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        host.Load(buildIndex);
        host.Step(30);
        var scene = host.Runtime.FindObjectOfType<TrackScene>()!;
        var data = scene.Layout.Data;
        Assert.Equal(buildIndex, data.BuildIndex);
        Assert.True(scene.Waypoints.Waypoints.Count >= 3);
        Assert.Equal("Half_CheckPoint", scene.HalfCheckPoint.Tag);
        Assert.True(scene.RaceFinishLine.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(4, scene.AiSpawnPoints.Count);
        // Pursuit tracks leave the ground untagged, so driving off the road there does not meet
        // the FoulTrigger tag that the other kinds carry.
        Assert.Equal(data.Kind == TrackKind.Pursuit ? "Untagged" : "FoulTrigger", host.Get("Track/Surfaces/Ground").Tag);
        if (data.Kind == TrackKind.Pursuit)
        {
            Assert.NotEmpty(scene.PoliceSpawnPoints);
            Assert.NotEmpty(scene.PickupPoints);
            Assert.NotEmpty(scene.CoinPoints);
        }
        // The Hazards object may be missing, which counts as zero children and so has to match an
        // empty hazard list.
        Assert.Equal(data.Hazards.Count, host.Runtime.ActiveScene.Find("Track/Hazards") is { } h ? h.Transform.ChildCount : 0);
        var world = RenderWorld.Of(host.Runtime);
        Assert.NotNull(world.Lighting);
        Assert.InRange(scene.StaticTriangles, 5_000, 120_000);
    }

    [Theory]
    [MemberData(nameof(TrackIndices))]
    public void CoarseCollidedRoadAndWallsFollowTheDrawnOnes(int buildIndex)
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        host.Load(buildIndex);
        var layout = host.Runtime.FindObjectOfType<TrackScene>()!.Layout;
        var physics = PhysicsWorld.Of(host.Runtime);
        var samples = layout.Line.Samples;
        var road = host.Get("Track/Surfaces/Road").GetComponent<MeshCollider>()!;
        // A strip with two triangles per sample would have twice as many triangles as samples. The
        // limit is a third of that: 900 samples must give fewer than 600 triangles, which proves
        // the collider was thinned out.
        Assert.True(road.TriangleCount < samples.Count * 2 / 3, $"{road.TriangleCount} road triangles for {samples.Count} samples");
        // The outermost probe sits at the kerb's outer edge, pulled in by the collision tolerance
        // and 1 cm more, because the coarse edge may lie that far inside the drawn one and the ray
        // would then hit something other than Road.
        var half = layout.RoadEdge + layout.Data.KerbWidth - CollisionStations.Tolerance - 0.01f;
        var hasWalls = layout.Data.Barrier != null;
        // Between samples, so no ray runs exactly along a triangle edge.
        foreach (var s in samples.Select(s => layout.Line.At(s.Distance + 0.37f)))
        {
            foreach (var lateral in (ReadOnlySpan<float>)[-half, -half / 2, 0, half / 2, half])
            {
                // The ray starts 3 m above the line and reaches 10 m down, so a gap in the road
                // shows up either as no hit or as another object's name.
                Assert.True(physics.Raycast(s.Beside(lateral) + new Vector3(0, 3, 0), -Vector3.UnitY, out var hit, 10f), $"no ground at {s.Distance:0.#} m");
                Assert.True(hit.Collider.GameObject.Name == "Road", $"{hit.Collider.GameObject.Name} at {s.Distance:0.#} m, {lateral:0.##} m beside");
                Assert.Equal(RoadGeometry.RoadHeight, hit.Point.Y, 3);
            }
            if (!hasWalls)
                continue;
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var from = s.Position + new Vector3(0, 0.5f, 0);
                // The ray leaves the centre line half a metre up, above the road surface, and may
                // travel twice the wall offset, so a misplaced wall is still hit and then fails on
                // its distance.
                Assert.True(physics.Raycast(from, s.Right * side, out var wall, 2 * layout.WallOffset), $"no wall at {s.Distance:0.#} m");
                Assert.Equal("Barriers", wall.Collider.GameObject.Name);
                Assert.InRange(wall.Distance, layout.WallOffset - CollisionStations.Tolerance - 0.01f, layout.WallOffset + CollisionStations.Tolerance + 0.01f);
            }
        }
    }
}

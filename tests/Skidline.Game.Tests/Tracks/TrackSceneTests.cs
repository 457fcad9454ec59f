using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Game.Data;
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
        Assert.Equal(buildIndex, data.buildIndex);
        Assert.True(scene.Waypoints.waypoints.Count >= 3);
        Assert.Equal("Half_CheckPoint", scene.HalfCheckPoint.Tag);
        Assert.True(scene.RaceFinishLine.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(4, scene.AiSpawnPoints.Count);
        Assert.Equal(data.kind == TrackKind.Pursuit ? "Untagged" : "FoulTrigger", host.Get("Track/Surfaces/Ground").Tag);
        if (data.kind == TrackKind.Pursuit)
        {
            Assert.NotEmpty(scene.PoliceSpawnPoints);
            Assert.NotEmpty(scene.PickupPoints);
            Assert.NotEmpty(scene.CoinPoints);
        }
        Assert.Equal(data.hazards.Count, host.Runtime.ActiveScene.Find("Track/Hazards") is { } h ? h.Transform.ChildCount : 0);
        var world = RenderWorld.Of(host.Runtime);
        Assert.NotNull(world.Lighting);
        Assert.InRange(scene.StaticTriangles, 5_000, 120_000);
    }
}

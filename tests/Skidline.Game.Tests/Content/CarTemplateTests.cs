using System.Numerics;
using Skidline.Engine;
using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Game.Scenes;
using Skidline.Game.Vehicle;
using Skidline.Vehicle;

namespace Skidline.Game.Tests.Content;

public class CarTemplateTests
{
    [Fact]
    public void EveryCarsTemplatesCarryItsBodyWheelsLightsAndBoosters()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var content = GameContext.Of(host.Runtime).Content;
        var rt = host.Runtime;
        var shells = new HashSet<int>();
        foreach (var data in content.Cars.cars)
        {
            foreach (var template in new[] { data.racemode_Template, data.chasemode_Template, data.ai_Template })
            {
                var car = rt.Spawn(template, new Vector3(0, 1, 0), Quaternion.Identity);
                var vc = car.GetComponent<VehicleController>()!;
                var parts = car.GetComponent<CarParts>()!;
                Assert.Equal(data.body.length * 0.96f, vc.chassis!.GetComponent<BoxCollider>()!.Size.Z, 3);
                Assert.Equal(data.handling.comHeight, vc.COM!.LocalPosition.Y, 3);
                Assert.False(parts.headLights.ActiveSelf);
                Assert.Equal(2, parts.boosters.Length);
                Assert.All(parts.boosters, b => Assert.False(b.Emission.Enabled));
                var wheels = new List<WheelVisual>();
                car.GetComponentsInChildren(wheels);
                Assert.Equal(4, wheels.Count);
                Assert.Equal(template == data.ai_Template, car.GetComponent<AiDriver>() != null);
                Assert.Equal(template == data.ai_Template ? "Untagged" : "Player", vc.chassis.Tag);
                Assert.Equal(data.handling.rearGrip.min, vc.RearLeftWheelCollider.startMin, 3);
                Assert.Equal(data.handling.frontGrip.max, vc.FrontRightWheelCollider.startmax, 3);
                Assert.Equal(data.speed_Upgrade[0], vc.maxspeed);
                rt.Destroy(car);
            }
            var shell = rt.Spawn(data.racemode_Template).GetComponentInChildren<MeshRenderer>()!;
            // Lofted from the car's own outline, not a box: many vertices, and a different shape per car.
            Assert.True(shell.Mesh!.VertexCount > 200);
            shells.Add(HashCode.Combine(shell.Mesh.Bounds.Size.X, shell.Mesh.Bounds.Size.Y, shell.Mesh.Bounds.Size.Z));
            host.Step();
        }
        Assert.Equal(content.Cars.cars.Count, shells.Count);
    }

    [Fact]
    public void PaintIsSharedByACarsSpawnsButBrakeLightsAreEachCarsOwn()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var data = GameContext.Of(host.Runtime).Content.Cars.cars[2];
        var a = host.Runtime.Spawn(data.racemode_Template).GetComponent<CarParts>()!;
        var b = host.Runtime.Spawn(data.racemode_Template).GetComponent<CarParts>()!;
        Assert.NotSame(a.tailLight, b.tailLight);
        a.tailLight.EnableKeyword(Material.EmissionKeyword);
        Assert.False(b.tailLight.EmissionEnabled);
        data.SetColor(new Color32(10, 200, 30));
        var shell = a.GameObject.Transform.Find("Chassis/Body/Shell")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Color32(10, 200, 30), shell.Material!.Color);
    }

    [Fact]
    public void ThePoliceCarHasALightBarASirenAndAnAiDriver()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var police = GameContext.Of(host.Runtime).Content.Police;
        var car = host.Runtime.Spawn(police.template);
        var parts = car.GetComponent<CarParts>()!;
        Assert.NotNull(parts.lightBar);
        Assert.True(parts.siren!.Loop);
        Assert.NotNull(car.GetComponent<AiDriver>());
        Assert.Equal(police.maxspeed, car.GetComponent<VehicleController>()!.maxspeed);
    }
}

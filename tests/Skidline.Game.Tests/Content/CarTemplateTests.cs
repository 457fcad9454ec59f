using System.Numerics;

using Skidline.Engine.Audio;
using Skidline.Engine.Hosting;
using Skidline.Engine.Physics;
using Skidline.Engine.Render;
using Skidline.Engine;
using Skidline.Game.Data.Cars;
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
        foreach (var data in content.Cars.Cars)
        {
            foreach (var template in new[] { data.RacemodeTemplate, data.ChasemodeTemplate, data.AiTemplate })
            {
                var car = rt.Spawn(template, new Vector3(0, 1, 0), Quaternion.Identity);
                var vc = car.GetComponent<VehicleController>()!;
                var parts = car.GetComponent<CarParts>()!;
                Assert.Equal(data.Body.Length * 0.96f, vc.Chassis!.GetComponent<BoxCollider>()!.Size.Z, 3);
                Assert.Equal(data.Handling.ComHeight, vc.COM!.LocalPosition.Y, 3);
                Assert.False(parts.HeadLights.ActiveSelf);
                Assert.Equal(2, parts.Boosters.Length);
                Assert.All(parts.Boosters, b => Assert.False(b.Emission.Enabled));
                var wheels = new List<WheelVisual>();
                car.GetComponentsInChildren(wheels);
                Assert.Equal(4, wheels.Count);
                Assert.Equal(template == data.AiTemplate, car.GetComponent<AiDriver>() != null);
                Assert.Equal(template == data.AiTemplate ? "Untagged" : "Player", vc.Chassis.Tag);
                Assert.Equal(data.Handling.RearGrip.Min, vc.RearLeftWheelCollider.StartMin, 3);
                Assert.Equal(data.Handling.FrontGrip.Max, vc.FrontRightWheelCollider.StartMax, 3);
                Assert.Equal(data.SpeedUpgrade[0], vc.MaxSpeed);
                rt.Destroy(car);
            }
            var shell = rt.Spawn(data.RacemodeTemplate).GetComponentInChildren<MeshRenderer>()!;
            // Lofted from the car's own outline, not a box: many vertices, and a different shape per car.
            Assert.True(shell.Mesh!.VertexCount > 200);
            shells.Add(HashCode.Combine(shell.Mesh.Bounds.Size.X, shell.Mesh.Bounds.Size.Y, shell.Mesh.Bounds.Size.Z));
            host.Step();
        }
        Assert.Equal(content.Cars.Cars.Count, shells.Count);
    }

    [Fact]
    public void PaintIsSharedByACarsSpawnsButBrakeLightsAreEachCarsOwn()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var data = GameContext.Of(host.Runtime).Content.Cars.Cars[2];
        var a = host.Runtime.Spawn(data.RacemodeTemplate).GetComponent<CarParts>()!;
        var b = host.Runtime.Spawn(data.RacemodeTemplate).GetComponent<CarParts>()!;
        Assert.NotSame(a.TailLight, b.TailLight);
        a.TailLight.EnableKeyword(Material.EmissionKeyword);
        Assert.False(b.TailLight.EmissionEnabled);
        data.SetColor(new Color32(10, 200, 30));
        var shell = a.GameObject.Transform.Find("Chassis/Body/Shell")!.GameObject.GetComponent<MeshRenderer>()!;
        Assert.Equal(new Color32(10, 200, 30), shell.Material!.Color);
    }

    [Fact]
    public void ThePoliceCarHasALightBarASirenAndAnAiDriver()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var police = GameContext.Of(host.Runtime).Content.Police;
        var car = host.Runtime.Spawn(police.Template);
        var parts = car.GetComponent<CarParts>()!;
        Assert.NotNull(parts.LightBar);
        Assert.True(parts.Siren!.Loop);
        Assert.NotNull(car.GetComponent<AiDriver>());
        Assert.Equal(police.MaxSpeed, car.GetComponent<VehicleController>()!.MaxSpeed);
    }
}

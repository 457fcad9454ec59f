/*
 * Spawns the templates built for each car and for the police, and compares the spawned objects
 * with the data they came from. Each test installs the full game in its own host, reads the assets
 * from the GameContext, and the car tests find the drawn body through Shell. Car data and built
 * templates are matched by index, so both lists have to keep the same order. The paint test
 * depends on its own sequence: cars are spawned, the shared paint is changed, then one more rival
 * is spawned.
 */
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
        var context = GameContext.Of(host.Runtime);
        var rt = host.Runtime;
        // Collects body sizes. A car's three templates should add one entry between them, so the
        // final count equals the number of cars only if the templates agree and no two cars share
        // a size.
        var shells = new HashSet<Vector3>();
        for (var i = 0; i < context.Content.Cars.Cars.Count; i++)
        {
            var data = context.Content.Cars.Cars[i];
            var built = context.CarAssets.Catalogue[i];
            foreach (var template in new[] { built.RaceTemplate, built.ChaseTemplate, built.AiTemplate })
            {
                var car = rt.Spawn(template, new Vector3(0, 1, 0), Quaternion.Identity);
                var vc = car.GetComponent<VehicleController>()!;
                var parts = car.GetComponent<CarParts>()!;
                var shell = Shell(car).Mesh!;
                // For a body 4 units long, the box must be between 3.6 and 4 long.
                var box = vc.Chassis!.GetComponent<BoxCollider>()!.Size;
                // The car collides about where it is drawn: the box fits inside the body and fills most of it.
                Assert.InRange(box.Z, shell.Bounds.Size.Z * 0.9f, shell.Bounds.Size.Z);
                Assert.InRange(box.X, shell.Bounds.Size.X * 0.9f, shell.Bounds.Size.X);
                Assert.Equal(data.Handling.ComHeight, vc.COM!.LocalPosition.Y, 3);
                Assert.False(parts.HeadLights.ActiveSelf);
                Assert.Equal(2, parts.Boosters.Length);
                Assert.All(parts.Boosters, b => Assert.False(b.Emission.Enabled));
                var wheels = new List<WheelVisual>();
                car.GetComponentsInChildren(wheels);
                Assert.Equal(4, wheels.Count);
                // The race and chase templates are the player's: tagged Player and without an
                // AiDriver. The AI template must be the opposite on both counts.
                Assert.Equal(template == built.AiTemplate, car.GetComponent<AiDriver>() != null);
                Assert.Equal(template == built.AiTemplate ? "Untagged" : "Player", vc.Chassis.Tag);
                // One limit is taken from the rear and the other from the front, so swapped axles
                // or swapped limits would show wherever the data differ.
                Assert.Equal(data.Handling.RearGrip.Min, vc.RearLeftWheelCollider.StartMin, 3);
                Assert.Equal(data.Handling.FrontGrip.Max, vc.FrontRightWheelCollider.StartMax, 3);
                // A template carries the speed of upgrade level 0; the player's progress plays no
                // part here.
                Assert.Equal(data.SpeedUpgrade[0], vc.MaxSpeed);
                // Lofted from the car's own outline, not a box: many vertices, and a different shape per car.
                Assert.True(shell.VertexCount > 200);
                shells.Add(shell.Bounds.Size);
                // Each car is removed before the next is spawned, since they all appear at the
                // same point.
                rt.Destroy(car);
            }
            host.Step();
        }
        Assert.Equal(context.Content.Cars.Cars.Count, shells.Count);
    }

    [Fact]
    public void PaintIsSharedByThePlayersSpawnsButBrakeLightsAndTheAiPaintAreEachCarsOwn()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var built = GameContext.Of(host.Runtime).CarAssets.Catalogue[2];
        // One race and one chase spawn are used, so the paint must be shared across templates and
        // not just between copies of one.
        var a = host.Runtime.Spawn(built.RaceTemplate).GetComponent<CarParts>()!;
        var b = host.Runtime.Spawn(built.ChaseTemplate).GetComponent<CarParts>()!;
        var ai = host.Runtime.Spawn(built.AiTemplate);
        Assert.NotSame(a.TailLight, b.TailLight);
        // Braking switches emission on in the material itself, so a shared TailLight would light
        // up both cars.
        a.TailLight.EnableKeyword(Material.EmissionKeyword);
        Assert.False(b.TailLight.EmissionEnabled);
        var factory = Shell(ai).Material!.Color;
        // Changing the Paint material in place must reach cars that are already on the scene,
        // without a new spawn.
        built.Paint.Color = new Color32(10, 200, 30);
        Assert.Equal(new Color32(10, 200, 30), Shell(a.GameObject).Material!.Color);
        Assert.Equal(new Color32(10, 200, 30), Shell(b.GameObject).Material!.Color);
        Assert.Equal(factory, Shell(ai).Material!.Color);
        // A rival spawned after the player repainted the same model still wears the factory paint.
        var later = host.Runtime.Spawn(built.AiTemplate);
        Assert.Equal(GameContext.Of(host.Runtime).Content.Cars.Cars[2].DefaultColor, Shell(later).Material!.Color);
    }

    [Fact]
    public void ThePoliceCarHasARedAndBlueLightBarAndAnAiDriver()
    {
        using var host = new HeadlessHost(GameInstaller.Install);
        var context = GameContext.Of(host.Runtime);
        var car = host.Runtime.Spawn(context.CarAssets.Police);
        var parts = car.GetComponent<CarParts>()!;
        Assert.NotNull(parts.LightBar!.Transform.Find("Red"));
        Assert.NotNull(parts.LightBar.Transform.Find("Blue"));
        Assert.NotNull(car.GetComponent<AiDriver>());
        Assert.Equal(context.Content.Police.MaxSpeed, car.GetComponent<VehicleController>()!.MaxSpeed);
    }

    /// <summary>
    /// Relies on the fixed path Chassis/Body/Shell. If a node on it is renamed, the tests throw
    /// here instead of failing an assertion.
    /// </summary>
    private static MeshRenderer Shell(GameObject car) => car.Transform.Find("Chassis/Body/Shell")!.GameObject.GetComponent<MeshRenderer>()!;
}

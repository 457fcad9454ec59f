using System.Numerics;

using Skidline.Engine;
using Skidline.Game.Scenery;

namespace Skidline.Game.Garage;

/// <summary>
/// The menu backdrop's turntable: one model per catalogue car, each made the first time it is
/// shown, one shown at a time; and the camera, framed on the car up close while the garage is
/// open, when the table also turns.
/// </summary>
public sealed class TurntableCars
{
    private readonly GameObject?[] models;
    private readonly Func<int, GameObject> make;
    private readonly Transform camera;
    private readonly MenuTurntable table;
    private readonly (Vector3 At, Vector3 LookAt) menuView;
    private readonly (Vector3 At, Vector3 LookAt) garageView;

    public TurntableCars(int count, Func<int, GameObject> make, MenuTurntable table, Transform camera, (Vector3, Vector3) menuView,
        (Vector3, Vector3) garageView)
    {
        models = new GameObject?[count];
        this.make = make;
        this.table = table;
        this.camera = camera;
        this.menuView = menuView;
        this.garageView = garageView;
        Frame(garage: false);
    }

    /// <summary>The catalogue index of the model on the turntable; −1 before the first is shown.</summary>
    public int Shown { get; private set; } = -1;

    public void Show(int index)
    {
        if (Shown >= 0)
            models[Shown]!.SetActive(false);
        var model = models[index] ??= make(index);
        model.SetActive(true);
        Shown = index;
    }

    public void Frame(bool garage)
    {
        table.Turning = garage;
        var (at, lookAt) = garage ? garageView : menuView;
        camera.Position = at;
        camera.LookAt(lookAt);
    }
}

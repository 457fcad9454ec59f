using System.Globalization;

using Skidline.Engine;
using Skidline.Game.Data.Cars;
using Skidline.Game.Frontend;
using Skidline.Game.Profile;

namespace Skidline.Game.Garage;

/// <summary>The garage: browse the catalogue on the turntable, buy cars for coins, choose the one in play, buy upgrade levels.</summary>
/// <remarks>
/// It reads the car file when the menu is created, so the stored car and its paint are in play
/// before any run can start. Its paint panel repaints the browsed car.
/// </remarks>
public sealed class Car_Purchase_Manager : Component
{
    private const float NoCashSeconds = 2f;

    private readonly GarageView view;
    private readonly TurntableCars turntable;
    private readonly PaintPanel paint;
    private GameContext context = null!;
    private CarDataFile file = null!;

    public Car_Purchase_Manager(GarageView view, TurntableCars turntable)
    {
        this.view = view;
        this.turntable = turntable;
        paint = new PaintPanel(view.PaintPanel, this);
        view.Next.OnClick.AddListener(() => OnClickChangeCar(true));
        view.Previous.OnClick.AddListener(() => OnClickChangeCar(false));
        view.Select.OnClick.AddListener(OnClickSelectCar);
        view.Buy.OnClick.AddListener(OnClickBuy);
        for (var track = 0; track < GarageTracks.Count; track++)
        {
            var t = track;
            view.Tracks[track].Button.OnClick.AddListener(() => OnClickUpgrade(t));
        }
    }

    /// <summary>The catalogue index of the car on the turntable (the browsed car).</summary>
    public int SelectedCar { get; private set; }

    internal CarCatalogue Catalogue => context.Content.Cars;
    internal So_CarData Car => Catalogue.Cars[SelectedCar];
    internal Level_UpgradeData Progress => context.CarProgress[SelectedCar];
    internal GameContext Context => context;
    internal GarageView View => view;

    protected override void OnCreate()
    {
        context = GameContext.Of(Runtime);
        file = CarInPlay.Restore(Runtime);
        SelectedCar = context.Config.SelectedCarIndex;
        turntable.Show(SelectedCar);
        SelectCar();
    }

    /// <summary>Called by the main menu as the garage canvas opens (true) or closes (false).</summary>
    public void SetGarage(bool active)
    {
        paint.Close();
        turntable.Frame(active);
        // Outside the garage the backdrop shows the car in play, whatever was browsed.
        turntable.Show(active ? SelectedCar : context.Config.SelectedCarIndex);
        LoadCar(SelectedCar);
        if (!active)
            CarPaint.Apply(context, context.Config.SelectedCarIndex);
    }

    private void OnClickChangeCar(bool next)
    {
        Click();
        var count = Catalogue.Cars.Count;
        SelectedCar = (SelectedCar + (next ? 1 : count - 1)) % count;
        turntable.Show(SelectedCar);
        LoadCar(SelectedCar);
    }

    private void OnClickSelectCar()
    {
        Click();
        if (Progress.IsUnlocked)
            SelectCar();
    }

    private void SelectCar()
    {
        context.Config.SetSelectedCar(SelectedCar);
        Runtime.Prefs.SetInt(PrefKeys.SelectedCar, SelectedCar);
        ShowOwnership();
    }

    private void OnClickBuy()
    {
        Click();
        if (Progress.IsUnlocked || !CanPay(Car.Price))
            return;
        Progress.IsUnlocked = true;
        if (!PayOnceSaved(Car.Price))
        {
            Progress.IsUnlocked = false;
            return;
        }
        LoadCar(SelectedCar);
        Counters.Add(Runtime.Prefs, AchievmentKeys.TotalCarsCollected, 1);
        if (Car.CarClass == "A")
            Counters.Add(Runtime.Prefs, AchievmentKeys.TotalACars, 1);
    }

    private void OnClickUpgrade(int track)
    {
        Click();
        HighlightUpgrade(track);
        // At the last level there is nothing to buy: no coins taken, no level added.
        if (!Progress.IsUnlocked || !GarageTracks.CanRaise(Car, Progress, track))
            return;
        var cost = GarageTracks.NextCost(Car, Progress, track);
        if (!CanPay(cost))
            return;
        GarageTracks.Raise(Progress, track, 1);
        if (!PayOnceSaved(cost))
        {
            GarageTracks.Raise(Progress, track, -1);
            return;
        }
        LoadCar(SelectedCar);
    }

    private void HighlightUpgrade(int track)
    {
        for (var t = 0; t < GarageTracks.Count; t++)
            view.Tracks[t].Highlight.SetActive(t == track);
    }

    /// <summary>Refreshes the screen for car <paramref name="index"/>: paint, class, state, the four tracks and the colour locks.</summary>
    private void LoadCar(int index)
    {
        var car = Catalogue.Cars[index];
        var progress = context.CarProgress[index];
        CarPaint.Apply(context, index);
        view.CarName.Value = car.Name.ToUpperInvariant();
        view.CarClass.Value = car.CarClass;
        ShowOwnership();
        for (var t = 0; t < GarageTracks.Count; t++)
        {
            var row = view.Tracks[t];
            row.Button.GameObject.SetActive(progress.IsUnlocked);
            row.Bar.FillAmount = Math.Clamp(GarageTracks.Current(car, progress, t) / GarageTracks.Max(Catalogue, t), 0f, 1f);
            row.NextValue.Value = GarageTracks.NextText(car, progress, t);
            var cost = GarageTracks.NextCost(car, progress, t);
            row.CostTag.SetActive(cost != 0);
            row.Cost.Value = cost.ToString(CultureInfo.InvariantCulture);
            row.FullUpgrade.SetActive(cost == 0);
        }
        paint.ShowLocks();
    }

    private void ShowOwnership()
    {
        var owned = Progress.IsUnlocked;
        var inPlay = SelectedCar == context.Config.SelectedCarIndex;
        view.Lock.SetActive(!owned);
        view.Price.Value = Car.Price.ToString(CultureInfo.InvariantCulture);
        view.Select.GameObject.SetActive(owned && !inPlay);
        view.Selected.SetActive(owned && inPlay);
        view.Paint.GameObject.SetActive(owned);
    }

    /// <summary>True when the balance covers <paramref name="price"/>; otherwise shows the notice.</summary>
    internal bool CanPay(int price)
    {
        if (Runtime.Prefs.GetInt(PrefKeys.TotalCoin) >= price)
            return true;
        ShowNoCash();
        return false;
    }

    /// <summary>
    /// Writes the purchase already made to the progress into the car file, and takes its
    /// <paramref name="price"/> only once it is there: a file that cannot be written costs nothing.
    /// </summary>
    internal bool PayOnceSaved(int price)
    {
        if (!Save())
            return false;
        Runtime.Prefs.SetInt(PrefKeys.TotalCoin, Runtime.Prefs.GetInt(PrefKeys.TotalCoin) - price);
        Runtime.FindObjectOfType<SplashManger>()?.ShowCoinsDiamonds();
        return true;
    }

    /// <summary>Rewrites the car file from the player's progress; false when it could not be written.</summary>
    internal bool Save() => file.TrySave(context.CarProgress);

    internal void Click() => SoundManager.Find(Runtime)?.PlayButtonClick();

    private void ShowNoCash()
    {
        view.NotEnoughCash.SetActive(true);
        CancelInvoke(nameof(InvokeDisableNoCash));
        Invoke(nameof(InvokeDisableNoCash), InvokeDisableNoCash, NoCashSeconds);
    }

    private void InvokeDisableNoCash() => view.NotEnoughCash.SetActive(false);
}

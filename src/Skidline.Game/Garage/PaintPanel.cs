using System.Globalization;

namespace Skidline.Game.Garage;

/// <summary>The garage's paint panel: preview a colour on the browsed car, buy a locked one, choose one, or go back to the factory paint.</summary>
public sealed class PaintPanel
{
    private readonly PaintView view;
    private readonly Car_Purchase_Manager garage;

    // The option under the cursor; −1 is the factory paint.
    private int selectedColor = -1;

    public PaintPanel(PaintView view, Car_Purchase_Manager garage)
    {
        this.view = view;
        this.garage = garage;
        garage.View.Paint.OnClick.AddListener(() => OnClickOpenColorPanel(true));
        view.Back.OnClick.AddListener(() => OnClickOpenColorPanel(false));
        for (var i = 0; i < view.Options.Count; i++)
        {
            var option = i;
            view.Options[i].OnClick.AddListener(() => OnClickColor(option));
        }
        view.Buy.OnClick.AddListener(OnClickBuyColor);
        view.Select.OnClick.AddListener(OnClickSelectColor);
        view.Reset.OnClick.AddListener(OnClickResetColor);
    }

    /// <summary>Shuts the panel without a sound, dropping any preview (the garage is closing).</summary>
    public void Close()
    {
        if (view.Panel.ActiveSelf)
            Show(false);
    }

    /// <summary>Each option's lock shown with its price while the browsed car does not own it.</summary>
    public void ShowLocks()
    {
        var unlocked = garage.Progress.UnlockedColors;
        for (var j = 0; j < view.Locks.Count; j++)
        {
            view.Locks[j].SetActive(!unlocked[j]);
            view.Prices[j].Value = unlocked[j] ? "" : garage.Catalogue.ColorPrices[j].ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnClickOpenColorPanel(bool open)
    {
        garage.Click();
        Show(open);
    }

    // Opening or closing shows the saved paint, so a preview that was not bought and chosen goes.
    private void Show(bool open)
    {
        garage.View.GaragePanel.SetActive(!open);
        view.Panel.SetActive(open);
        selectedColor = garage.Progress.SelectedColorIndex;
        CarPaint.Apply(garage.Context, garage.SelectedCar);
        // Nothing is under the cursor yet, so there is nothing to buy or choose.
        view.Buy.GameObject.SetActive(false);
        view.Select.GameObject.SetActive(false);
        view.Selected.SetActive(false);
        ShowLocks();
        Highlight();
    }

    private void Highlight()
    {
        for (var i = 0; i < view.Highlights.Count; i++)
            view.Highlights[i].SetActive(i == selectedColor);
    }

    private void OnClickColor(int option)
    {
        garage.Click();
        var unlocked = garage.Progress.UnlockedColors[option];
        var chosen = option == garage.Progress.SelectedColorIndex;
        view.Selected.SetActive(unlocked && chosen);
        view.Select.GameObject.SetActive(unlocked && !chosen);
        view.Buy.GameObject.SetActive(!unlocked);
        selectedColor = option;
        Highlight();
        garage.Context.CarAssets.Catalogue[garage.SelectedCar].Paint.Color = garage.Catalogue.ColorOptions[option];
    }

    private void OnClickBuyColor()
    {
        garage.Click();
        var progress = garage.Progress;
        if (selectedColor < 0 || progress.UnlockedColors[selectedColor])
            return;
        var price = garage.Catalogue.ColorPrices[selectedColor];
        if (!garage.CanPay(price))
            return;
        progress.UnlockedColors[selectedColor] = true;
        if (!garage.PayOnceSaved(price))
        {
            progress.UnlockedColors[selectedColor] = false;
            return;
        }
        ShowLocks();
        view.Select.GameObject.SetActive(true);
        view.Buy.GameObject.SetActive(false);
    }

    private void OnClickSelectColor()
    {
        garage.Click();
        var progress = garage.Progress;
        if (selectedColor < 0 || !progress.UnlockedColors[selectedColor])
            return;
        progress.SelectedColorIndex = selectedColor;
        garage.Save();
        view.Select.GameObject.SetActive(false);
        view.Selected.SetActive(true);
    }

    private void OnClickResetColor()
    {
        garage.Click();
        selectedColor = -1;
        garage.Progress.SelectedColorIndex = -1;
        garage.Save();
        Highlight();
        view.Select.GameObject.SetActive(false);
        view.Selected.SetActive(false);
        view.Buy.GameObject.SetActive(false);
        CarPaint.Apply(garage.Context, garage.SelectedCar);
    }
}

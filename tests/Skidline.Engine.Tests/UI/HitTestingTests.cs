/*
 * Checks which element a screen position reaches, given visibility, drawing order, canvas order,
 * rotation and clipping by a list. Positions are in screen pixels while sizes are in canvas units,
 * so the tests multiply by the canvas scale of 1280 / 1920, about 0.667, to go from one to the
 * other. The comparer at the end lets vectors match within a tolerance.
 */
using System.Numerics;

using Skidline.Engine.Render;
using Skidline.Engine.UI;

namespace Skidline.Engine.Tests.UI;

public class HitTestingTests
{
    [Theory]
    [InlineData("hidden object")]
    [InlineData("not interactable")]
    [InlineData("image disabled")]
    [InlineData("button component disabled")]
    [InlineData("canvas hidden")]
    public void A_button_that_cannot_be_used_takes_no_press(string how)
    {
        using var f = new UiFixture();
        var clicks = 0;
        var b = f.Ui.Button(f.Canvas, "btn", Place.Center(0, 0, 300, 120), "Go", () => clicks++);
        // Taken before the button is changed, so every case presses the spot where it was usable.
        var at = UiSystem.CenterOf(b);
        switch (how)
        {
            case "hidden object": b.GameObject.SetActive(false); break;
            case "not interactable": b.Interactable = false; break;
            case "image disabled": b.Image!.Enabled = false; break;
            case "button component disabled": b.Enabled = false; break;
            case "canvas hidden": f.Canvas.GameObject.SetActive(false); break;
        }

        f.Pointer.PointerDown(0, at);
        f.Pointer.PointerUp(0, at);

        Assert.Equal(0, clicks);
        Assert.False(b.IsPressed);
        Assert.Null(f.Pointer.HandlerAt(at));
    }

    [Fact]
    public void The_top_most_element_wins_and_a_plain_panel_swallows_the_press()
    {
        using var f = new UiFixture();
        var log = new List<string>();
        var under = f.Ui.Button(f.Canvas, "under", Place.Center(0, 0, 400, 200), "", () => log.Add("under"));
        var over = f.Ui.Button(f.Canvas, "over", Place.Center(0, 0, 200, 100), "", () => log.Add("over"));

        f.Pointer.Tap(over);
        f.Pointer.Tap(under); // its centre is covered by the later sibling
        Assert.Equal(new[] { "over", "over" }, log);

        // The uncovered edge of the lower button still reaches it.
        var edge = UiSystem.CenterOf(under) + new Vector2(under.GetComponent<RectTransform>()!.Size.X * 0.4f * 0.6667f, 0);
        // The offset is 400 × 0.4 × 0.6667, about 107 px: past the upper button's half width of 67
        // px and inside the lower one's 133 px.
        f.Pointer.PointerDown(0, edge);
        f.Pointer.PointerUp(0, edge);
        Assert.Equal("under", log[^1]);

        // A higher canvas made earlier still lies on top; its panel swallows presses.
        var popup = f.Ui.Canvas("canvas_Popup", sortOrder: 5);
        f.Canvas.SortOrder = 1;
        f.Ui.Panel(popup, "panel_Block", Place.Fill(), new Color32(0, 0, 0, 160));
        log.Clear();
        f.Pointer.Tap(over);
        Assert.Empty(log);

        // With the popup hidden, the same tap gets through again, so the panel alone was stopping
        // it.
        popup.GameObject.SetActive(false);
        f.Pointer.Tap(over);
        Assert.Equal(new[] { "over" }, log);
    }

    [Fact]
    public void Rotation_and_anchors_place_the_hit_area()
    {
        using var f = new UiFixture();
        var b = f.Ui.Button(f.Canvas, "bar", Place.TopLeft(100, 50, 600, 60), "");
        var rect = b.GetComponent<RectTransform>()!;

        // 1920×1080 reference on a 1280×720 screen: top-left corner 100,50 in → 66.7, 720-33.3 on screen.
        Assert.Equal(1280f / 1920f, f.Canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(66.67f, 720 - 33.33f), rect.ScreenPosition, new Vector2Comparer(0.05f));

        // The half width is 300 × 0.667 = 200 px, so 180 px from the centre is still inside.
        var farEnd = rect.ScreenCenter + new Vector2(180, 0);
        Assert.NotNull(f.Pointer.HandlerAt(farEnd));
        // Turns the bar about its middle. Moving the pivot can shift the rectangle, so the centre
        // is read afresh below.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Rotation = 90f;
        // Upright, the bar reaches only 20 px sideways but 200 px up and down.
        Assert.Null(f.Pointer.HandlerAt(rect.ScreenCenter + new Vector2(180, 0)));
        Assert.NotNull(f.Pointer.HandlerAt(rect.ScreenCenter + new Vector2(0, 180)));
    }

    [Fact]
    public void Rows_scrolled_out_of_a_list_take_no_press()
    {
        using var f = new UiFixture();
        var list = f.Ui.List(f.Canvas, "list", Place.Center(0, 0, 600, 400), spacing: 10);
        var clicked = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            var row = f.Ui.Row(list, "row" + i, 120);
            // The loop variable is shared by all the lambdas, so without this copy every row would
            // record 6.
            var k = i;
            f.Ui.Button(row, "btn", Place.Fill(), "Row " + i, () => clicked.Add(k));
        }
        Assert.Equal(6 * 120 + 5 * 10, list.ContentHeight);
        // Row 3 starts at 3 × 130 = 390, so its centre lies at 450, outside the 400 high view.
        var row3 = f.Host.Get("canvas_Test/list/row3/btn").GetComponent<Button>()!;
        f.Pointer.Tap(row3); // below the list's bottom edge: clipped
        Assert.Empty(clicked);

        list.ScrollOffset = 10000f;
        Assert.Equal(list.ContentHeight - 400, list.ScrollOffset);
        // Moves the rows to the new offset without waiting for a frame. At offset 370, row 3's
        // centre comes to 80, inside the view.
        list.Layout();
        f.Pointer.Tap(row3);
        Assert.Equal(new[] { 3 }, clicked);
    }
}

internal sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance only a constant
    /// guarantees that.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

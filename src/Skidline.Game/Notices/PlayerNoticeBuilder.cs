/*
 * Assembles the notice panel and its text line, hidden at first, and hands both to a PlayerNotice
 * component that shows and hides them.
 */
using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Notices;

/// <summary>Builds the player's notice once per runtime, on a canvas above every other that outlives scene loads.</summary>
public static class PlayerNoticeBuilder
{
    private const int SortOrder = 1000;

    public static PlayerNotice Ensure(Runtime runtime, float shownSeconds)
    {
        // A later call gets the existing notice back, and its shownSeconds is ignored.
        if (PlayerNotice.Find(runtime) is { } live)
            return live;
        using (runtime.BeginConstruction())
        {
            var ui = new UiBuilder(runtime);
            var canvas = ui.Canvas("NoticeCanvas", SortOrder);
            var panel = ui.Panel(canvas, "Notice", Place.Top(140, 1000, 130), Color32.White,
                new Sprite("notice", SpriteShape.RoundedRectangle, new Color32(12, 16, 34, 230))
                {
                    Border = new Color32(255, 204, 40, 200),
                    BorderWidth = 3f,
                    Roundness = 0.3f,
                }, blocksPointer: false);
            var line = ui.Text(panel, "Text", "", Place.Center(0, 0, 940, 110), 36f);
            // The panel already lets the pointer through; the text must as well, or it could catch
            // clicks meant for the screen below.
            line.RaycastTarget = false;
            panel.GameObject.SetActive(false);
            runtime.DontDestroyOnLoad(canvas.GameObject);
            // The component sits on the canvas rather than the panel, because the panel is
            // inactive between notices while OnUpdate must keep watching for save failures.
            return canvas.GameObject.AddComponent(new PlayerNotice { Panel = panel.GameObject, Line = line, ShownSeconds = shownSeconds });
        }
    }
}

using System.Numerics;
using CandyTide.Engine.Common;
using CandyTide.Engine.Core;
using CandyTide.Engine.Rendering.Text;
using CandyTide.Engine.UI;
using CandyTide.Run;
using CandyTide.UI;

namespace CandyTide.Scenes;

/// <summary>
/// The cat dialog's template (canvas units of the 1080 x 1920 reference): a panel that sits above the zoomed cat with
/// a scrolling row of skin tiles and the feed, bath and pet buttons, and a close button for the mouse.
/// </summary>
public static class DialogCatBuilder
{
    /// <summary>
    /// Handed to the tile as the first component of rectScale. The frame's own size, 146 by 164, is
    /// written separately in Tile, so changing this value does not resize the frame.
    /// </summary>
    public const float TileHeight = 150f;

    /// <summary>Five whole tiles and the row's margin.</summary>
    public const float WellWidth = 5 * DialogCat.TileWidth + 16f;

    private static readonly Color Navy = Color.Hex("#2B3A55");

    public static GameObject BuildTemplate()
    {
        var go = GameObject.CreateTemplate("DialogCat", rect: true);
        go.RectTransform!.Stretch();
        var dialog = go.AddComponent<DialogCat>();

        // Placed in the world above the cat; the panel stands on this point.
        var main = UiBuild.Rect("Main", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(960, 10));
        main.Pivot = new Vector2(0.5f, 0f);
        dialog.rectMain = main;
        var panel = UiBuild.Image("Panel", main, "UI/Panel", new Vector2(0.5f, 0f), new Vector2(960, 490), new Vector2(0, 70), ImageType.Sliced);
        var title = UiBuild.Text("Title", panel.Transform, "Choose a look", 44, Navy, TextAnchor.UpperCenter);
        title.RectTransform!.OffsetMax = new Vector2(0, -34);
        if (Fonts.TryGet("SemiBold", out var semi))
        {
            title.Font = semi;
        }

        // The tile row scrolls sideways inside a clipped well five whole tiles wide, arrows at its ends while more
        // of the row lies beyond them.
        var well = UiBuild.Image("Skins", panel.Transform, "UI/CardInset", new Vector2(0.5f, 1f), new Vector2(WellWidth, 184), new Vector2(0, -92), ImageType.Sliced);
        well.RectTransform.Pivot = new Vector2(0.5f, 1f);
        well.GameObject.AddComponent<RectMask2D>();
        var scroll = well.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        dialog.rectScVCats = well.RectTransform;
        var content = UiBuild.Rect("Content", well.Transform, new Vector2(0f, 0.5f), new Vector2(DialogCat.TileWidth, 170));
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = new Vector2(10, 0);
        scroll.Content = content;
        dialog.content = content;
        dialog.taskTemplate = Tile(go.Transform);
        var hint = well.GameObject.AddComponent<ScrollHint>();
        hint.scroll = scroll;
        hint.btnLeft = Arrow("ArrowLeft", panel.Transform, "UI/ArrowLeft", -1f);
        hint.btnRight = Arrow("ArrowRight", panel.Transform, "UI/ArrowRight", 1f);
        var placement = go.AddComponent<DialogCatPlacement>();
        placement.dialog = dialog;
        placement.panel = panel.RectTransform;

        dialog.btnFeed = RoundButton("Feed", panel.Transform, "UI/IconFeed", -230);
        dialog.btnBath = RoundButton("Bath", panel.Transform, "UI/IconBath", 0);
        dialog.btnPet = RoundButton("Pet", panel.Transform, "UI/IconHeart", 230);

        var close = UiBuild.Image("Close", panel.Transform, "UI/ButtonClose", new Vector2(1f, 1f), new Vector2(100, 112), new Vector2(-10, -6));
        close.GameObject.AddComponent<UIButton>().SetUpEvent(CloseTopCat);
        return go;
    }

    /// <summary>
    /// Looks the dialog up at the moment of the click instead of capturing the component built
    /// above, because that one belongs to the template and the dialog on screen is a copy. With no
    /// live instance the click does nothing.
    /// </summary>
    private static void CloseTopCat() => DialogCat.Instance?.OnBackPressed();

    /// <summary>A small arrow beside one end of the tile row, in the panel's margin.</summary>
    private static UIButton Arrow(string name, Transform panel, string sprite, float side)
    {
        var img = UiBuild.Image(name, panel, sprite, new Vector2(0.5f, 1f), new Vector2(56, 60), new Vector2(side * (WellWidth / 2f + 34f), -184));
        img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var button = img.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = img;
        img.GameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The icon ignores raycasts so that the pointer reaches the face beneath it, which carries the
    /// button.
    /// </summary>
    private static UIButton RoundButton(string name, Transform parent, string icon, float x)
    {
        var face = UiBuild.Image(name, parent, "UI/ButtonRound", new Vector2(0.5f, 0f), new Vector2(150, 156), new Vector2(x, 40));
        face.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var pic = UiBuild.Image("Icon", face.Transform, icon, new Vector2(0.5f, 0.5f), new Vector2(104, 104), new Vector2(0, 4));
        pic.RaycastTarget = false;
        return face.GameObject.AddComponent<UIButton>();
    }

    private static TaskCatOnChoosCat Tile(Transform parent)
    {
        var frame = UiBuild.Image("Tile", parent, "UI/TileFrame", new Vector2(0f, 0.5f), new Vector2(146, 164), default, ImageType.Sliced);
        frame.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var task = frame.GameObject.AddComponent<TaskCatOnChoosCat>();
        task.rectTask = frame.RectTransform;
        task.btnChoose = frame.GameObject.AddComponent<UIButton>();
        task.rectScale = new Vector2(TileHeight, 120);
        // The chosen frame lies over the plain one, under the picture.
        var mark = UiBuild.Image("Chosen", frame.Transform, "UI/TileFrameSelected", new Vector2(0.5f, 0.5f), new Vector2(146, 164), default, ImageType.Sliced);
        mark.RaycastTarget = false;
        task.imgToogle = mark.GameObject;
        var pic = UiBuild.Image("Skin", frame.Transform, "UI/IconClothes", new Vector2(0.5f, 0.5f), new Vector2(120, 120));
        pic.RaycastTarget = false;
        task.imgSkin = pic;
        // The pattern tile hangs under the dialog's root, not in the scroll content, so left
        // active it would show as a stray tile outside the row.
        frame.GameObject.SetActive(false);
        return task;
    }
}

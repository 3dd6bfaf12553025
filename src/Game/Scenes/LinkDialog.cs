/*
 * Lays out the dialog's widgets and ties them to one LinkPanel, which goes back to the caller. The
 * panel has to exist before the two buttons, because their clicks are bound to its methods.
 * Address and status both start empty.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The menu's dialog for a page no browser could open: the address to select or copy, and a close button.</summary>
public static class LinkDialog
{
    public const string Dialog = "Link Dialog";
    public const string Address = "Link Address";
    public const string AddressText = "Link Address Text";
    public const string Copy = "Link Copy";
    public const string Status = "Link Status";
    public const string Close = "Link Close";

    public static LinkPanel Build(GameObject canvas)
    {
        var (root, body) = UiFactory.Dialog(canvas, Dialog, T("menu.link.title"), T("menu.link.message"), new Vector2(820f, 340f));
        var box = UiFactory.Panel(body, Address, new Vector2(0f, -30f), new Vector2(740f, 50f), Palette.Backdrop);
        var text = UiFactory.Label(box.GameObject, AddressText, string.Empty, Vector2.Zero, new Vector2(720f, 44f), 22, color: Palette.Text, bold: true);
        // Text is a child of the box, so the box serves as both its backing and the panel's
        // Selection.
        var panel = box.GameObject.Add(new LinkPanel { Root = root, Address = text, Selection = box });
        panel.Status = UiFactory.Label(body, Status, string.Empty, new Vector2(0f, -80f), new Vector2(740f, 30f), 20, color: Palette.Accent);
        // Centred at -130 and 52 high, the buttons span -104 to -156, just under the status line,
        // which ends at -95.
        UiFactory.Button(body, Copy, T("menu.link.copy"), new Vector2(-120f, -130f), new Vector2(200f, 52f), panel.Copy, Palette.ButtonAccent).TakesFocus();
        UiFactory.Button(body, Close, T("menu.link.close"), new Vector2(120f, -130f), new Vector2(200f, 52f), panel.Close).GoesBack();
        return panel;
    }
}

/*
 * Builds the driving controls and wires them to CarControll. The pedal reports press and release
 * separately, while the two gears report clicks. Gear returns each gear's plate image, which
 * CarControll keeps so that it can light the one in use. The root has no Canvas of its own, so it
 * needs a parent that has one.
 */
using Nightlatch.Engine.Input;
using Nightlatch.Game.Chapters.Game2;

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// "UI/PanelCar": the driving controls over the in-car view. The gas pedal (W or ↑, pad right trigger)
/// on the right, the drive and reverse gears (D or →, S or ↓) on the left; the lit gear is the one in use.
/// </summary>
public static class PanelCarTemplate
{
    public const string Path = "UI/PanelCar";

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("PanelCar") { Layer = LayerMask.UI };
        root.AddComponent<RectTransform>().Stretch();
        var control = root.AddComponent<CarControll>();

        var pedal = PanelStyle.Element("PedalGas", root.Transform, new Vector2(700, -300), new Vector2(220, 300));
        var face = pedal.AddComponent<Image>();
        face.Shape = ImageShape.RoundedRect;
        face.CornerRadius = 24f;
        face.Color = HudButtons.Plate;
        // Five ribs 50 apart at y 100, 50, 0, -50 and -100, so they sit evenly about the centre of
        // the 300-high pedal.
        for (int i = 0; i < 5; i++)
        {
            var rib = PanelStyle.Element("Rib", pedal.Transform, new Vector2(0, 100 - i * 50), new Vector2(170, 16)).AddComponent<Image>();
            rib.Color = HudButtons.Rim;
            // The ribs lie over the pedal's face, so they must let presses through to it.
            rib.RaycastTarget = false;
        }
        var gas = pedal.AddComponent<Button>()
            .Bind(InputBinding.Of(Key.W)).Bind(InputBinding.Of(Key.Up)).Bind(InputBinding.Of(GamepadButton.RightTrigger));
        gas.TargetGraphic = face;
        // Gas lasts as long as the button is held, so both ends of the press are wired; without
        // the release call CarControll would not learn that the pedal was let go.
        gas.OnPress.AddListener(control._GasDown);
        gas.OnRelease.AddListener(control._GasUp);
        HudButtons.KeyChip(pedal.Transform, "W / ↑", 220);

        control._PeredachaDrive = Gear(root.Transform, "Drive", "D", new Vector2(-720, -200), Key.D, Key.Right, "D / →", control._Drive);
        control._PeredachReverce = Gear(root.Transform, "Reverce", "R", new Vector2(-720, -360), Key.S, Key.Down, "S / ↓", control._Reverce);
        return root;
    }

    /// <summary>
    /// Makes one gear button with its letter, two keys and a key chip. It returns the plate's image
    /// and not the button, since the click is already wired here and the caller only needs
    /// something to recolour. The keys text is only shown; key and other do the work, so change
    /// them together.
    /// </summary>
    static Image Gear(Transform parent, string name, string letter, Vector2 at, Key key, Key other, string keys, Action onClick)
    {
        var go = PanelStyle.Element(name, parent, at, new Vector2(140, 120));
        var img = go.AddComponent<Image>();
        img.Shape = ImageShape.RoundedRect;
        img.CornerRadius = 18f;
        img.Color = new Color(0.85f, 0.8f, 0.7f, 1f);
        PanelStyle.Label(go.Transform, "Letter", letter, Vector2.Zero, new Vector2(120, 100), 72f).Color = new Color(0.08f, 0.08f, 0.09f);
        var button = go.AddComponent<Button>().Bind(InputBinding.Of(key)).Bind(InputBinding.Of(other));
        button.TargetGraphic = img;
        button.OnClick.AddListener(onClick);
        HudButtons.KeyChip(go.Transform, keys, 140);
        return img;
    }
}

using Nightlatch.Content.Art.Props;
using Nightlatch.Engine.Rendering;
using Nightlatch.Game.Core;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Objects.Items.Diods;
using Nightlatch.Game.Objects.Special;

namespace Nightlatch.Content.Templates.Objects;

/// <summary>
/// "Objects/Items/&lt;Name&gt;" for every carryable item, and "Objects/picklock", the lock pick the first
/// chapter drops at a random point. An item is its model, a trigger box to look at, its marker and its class.
/// </summary>
public static class ItemTemplates
{
    public const string Prefix = "Objects/Items/";
    public const string PickLockPath = "Objects/picklock";
    /// <summary>
    /// Small things (keys, fuses, a USB stick) are drawn larger than life, up to this longest side, so
    /// they read at arm's length on a table and in the hand; their look box grows with them.
    /// </summary>
    public const float ReadableSize = 0.2f;
    public const float MaxUpscale = 1.6f;

    public static void Register(TemplateRegistry templates)
    {
        foreach (var entry in ItemCatalog.All)
            templates.Register(Prefix + entry.Name, () => Build(entry));
        templates.Register(PickLockPath, () => Build(ItemCatalog.All.First(s => s.NameClass == "Picklock")));
    }

    public static GameObject Build(ItemSpec entry)
    {
        var root = new GameObject(entry.NameClass == "Meat" ? Steak.MeatName : entry.Name);
        var model = entry.Model();
        model.Transform.SetParent(root.Transform, false);
        float scale = ReadableScale(model);
        model.Transform.LocalScale = new Vector3(scale);

        var box = root.AddComponent<BoxCollider>();
        box.Size = entry.PickBox * scale;
        box.IsTrigger = true;
        var marker = root.AddComponent<gObject>();
        marker.NameClass = entry.NameClass;
        marker.Desk = entry.Desk;
        marker.PosInBackPack = entry.PosInBackPack;

        if (entry.NameClass.StartsWith("Diod", StringComparison.Ordinal)) root.AddComponent<diod_value>();
        entry.Handler(root);
        if (root.GetComponent<CarryItem>() is { } item) item.HandPosition = entry.HandPosition;
        Extras(root);
        return root;
    }

    /// <summary>How much larger than its model's size an item is drawn: 1 for anything already readable.</summary>
    public static float ReadableScale(GameObject model)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is null) continue;
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        var size = max - min;
        float longest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        return longest > 0f ? Math.Clamp(ReadableSize / longest, 1f, MaxUpscale) : 1f;
    }

    /// <summary>The pills lying on the meat, and the date on the photo frame.</summary>
    static void Extras(GameObject root)
    {
        if (root.GetComponent<Meat>() is { } meat)
        {
            var pills = PaperModels.Pills();
            pills.Name = "Tablet";
            pills.Transform.SetParent(root.Transform, false);
            pills.Transform.LocalPosition = new Vector3(0.03f, 0.06f, 0);
            pills.Transform.LocalScale = new Vector3(0.6f);
            meat.Tablet = pills;
        }
        if (root.GetComponent<Ramka>() is { } frame)
        {
            var date = new GameObject("BithdayText");
            date.Transform.SetParent(root.Transform, false);
            date.Transform.LocalPosition = new Vector3(0, -0.11f, 0.013f);
            date.Transform.LocalRotation = MathEx.Euler(0, 180, 0);
            var text = date.AddComponent<TextMesh>();
            text.CharacterSize = 0.03f;
            text.Color = new Color(0.95f, 0.92f, 0.8f);
            text.Text = Ramka.DatePrefix;
            frame.BithdayText = date;
        }
    }
}

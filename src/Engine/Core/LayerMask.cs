namespace Nightlatch.Engine.Core;

/// <summary>
/// The 32 numbered layers and masks over them. The engine names only its own few layers; a game
/// registers the names (and what the engine should do with them) of the layers it uses.
/// </summary>
public static class LayerMask
{
    static readonly string[] Names = new string[32];
    static readonly LayerFlags[] Flags = new LayerFlags[32];

    static LayerMask()
    {
        for (int i = 0; i < 32; i++) Names[i] = "";
        Names[Default] = "Default";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[UI] = "UI";
    }

    public const int Everything = ~0;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>
    /// Names a layer and says how the engine treats it. Registering the same name and flags again is
    /// harmless; a layer out of range, an empty name, or a layer or name already taken otherwise throws.
    /// </summary>
    public static void Register(int layer, string name, LayerFlags flags = LayerFlags.None)
    {
        if (layer is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are numbered 0 to 31");
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a layer needs a name", nameof(name));
        lock (Names)
        {
            if (Names[layer] == name && Flags[layer] == flags) return;
            if (Names[layer].Length > 0) throw new InvalidOperationException($"layer {layer} is already \"{Names[layer]}\"");
            int other = NameToLayer(name);
            if (other >= 0) throw new InvalidOperationException($"\"{name}\" is already layer {other}");
            Names[layer] = name;
            Flags[layer] = flags;
        }
    }

    /// <summary>A mask of every registered layer that carries all the given flags.</summary>
    public static int WithFlags(LayerFlags flags)
    {
        int mask = 0;
        for (int i = 0; i < 32; i++)
            if (flags != LayerFlags.None && (Flags[i] & flags) == flags) mask |= 1 << i;
        return mask;
    }

    /// <summary>The layer index of a name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
            if (Names[i].Length > 0 && Names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>A mask with the named layers set; unknown names are skipped.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) mask |= 1 << l;
        }
        return mask;
    }

    // One to three layers without the params array, for masks built every frame.
    public static int AllBut(int layer) => Everything & ~(1 << layer);
    public static int AllBut(int a, int b) => Everything & ~(1 << a) & ~(1 << b);
    public static int AllBut(int a, int b, int c) => Everything & ~(1 << a) & ~(1 << b) & ~(1 << c);

    /// <summary>Every layer but the ones named.</summary>
    public static int AllBut(params int[] layers)
    {
        int mask = Everything;
        foreach (var l in layers) mask &= ~(1 << l);
        return mask;
    }

    public static bool Contains(int mask, int layer) => layer is >= 0 and < 32 && (mask & (1 << layer)) != 0;
}

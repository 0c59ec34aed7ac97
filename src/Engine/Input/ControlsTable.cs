using System.Text;

namespace Nightlatch.Engine.Input;

/// <summary>
/// Which keys, mouse and pad buttons press each action: the defaults of the controls table, changed by the
/// player in the options. <see cref="Version"/> moves on every change so hints and buttons can follow.
/// </summary>
public sealed class ControlsTable
{
    static readonly Dictionary<GameAction, InputBinding[]> DefaultTable = new()
    {
        [GameAction.Action] = [InputBinding.Of(Key.E), InputBinding.Of(MouseButton.Left), InputBinding.Of(GamepadButton.A)],
        [GameAction.Drop] = [InputBinding.Of(Key.Q), InputBinding.Of(GamepadButton.B)],
        [GameAction.Throw] = [InputBinding.Of(Key.G), InputBinding.Of(MouseButton.Right), InputBinding.Of(GamepadButton.X)],
        [GameAction.Shoot] = [InputBinding.Of(Key.F), InputBinding.Of(GamepadButton.RightTrigger)],
        [GameAction.Crouch] = [InputBinding.Of(Key.C), InputBinding.Of(Key.LeftControl), InputBinding.Of(Key.RightControl), InputBinding.Of(GamepadButton.LeftStick)],
        [GameAction.Backpack] = [InputBinding.Of(Key.Tab), InputBinding.Of(GamepadButton.Y)],
        [GameAction.BackpackLeft] = [InputBinding.Of(Key.A), InputBinding.Of(Key.Left), InputBinding.Of(GamepadButton.DPadLeft)],
        [GameAction.BackpackRight] = [InputBinding.Of(Key.D), InputBinding.Of(Key.Right), InputBinding.Of(GamepadButton.DPadRight)],
        [GameAction.Energy] = [InputBinding.Of(Key.X), InputBinding.Of(GamepadButton.DPadUp)],
        [GameAction.Hide] = [InputBinding.Of(Key.Space), InputBinding.Of(GamepadButton.DPadDown)],
        [GameAction.Settings] = [InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Back)],
        [GameAction.Fullscreen] = [InputBinding.Of(Key.F11)],
        [GameAction.Pause] = [InputBinding.Of(Key.P), InputBinding.Of(Key.Pause), InputBinding.Of(GamepadButton.Start)],
        [GameAction.WalkForward] = [InputBinding.Of(Key.W), InputBinding.Of(Key.Up)],
        [GameAction.WalkBack] = [InputBinding.Of(Key.S), InputBinding.Of(Key.Down)],
        [GameAction.WalkLeft] = [InputBinding.Of(Key.A), InputBinding.Of(Key.Left)],
        [GameAction.WalkRight] = [InputBinding.Of(Key.D), InputBinding.Of(Key.Right)],
        [GameAction.SkipCutscene] = [InputBinding.Of(Key.Space), InputBinding.Of(Key.Enter), InputBinding.Of(GamepadButton.A)],
    };

    // Pairs that share keys by design: they are never wanted at the same moment (the backpack scrolls
    // while it is open and the player stands; a cut-scene takes no other control).
    static readonly HashSet<(GameAction, GameAction)> SharingAllowed = new()
    {
        (GameAction.BackpackLeft, GameAction.WalkLeft), (GameAction.BackpackRight, GameAction.WalkRight),
        (GameAction.SkipCutscene, GameAction.Hide), (GameAction.SkipCutscene, GameAction.Action),
    };

    /// <summary>Most bindings one action keeps.</summary>
    public const int MaxPerAction = 4;

    readonly Dictionary<GameAction, List<InputBinding>> _table = new();

    public ControlsTable() => ResetToDefaults();

    /// <summary>Moves on with every change.</summary>
    public int Version { get; private set; }

    /// <summary>Every action of the table, in the order the options list them.</summary>
    public static IReadOnlyList<GameAction> Actions { get; } = Enum.GetValues<GameAction>();

    public static IReadOnlyList<InputBinding> DefaultsOf(GameAction action)
        => DefaultTable.TryGetValue(action, out var b) ? b : Array.Empty<InputBinding>();

    /// <summary>The bindings of an action (empty for an unknown one).</summary>
    public IReadOnlyList<InputBinding> BindingsOf(GameAction action)
        => _table.TryGetValue(action, out var b) ? b : Array.Empty<InputBinding>();

    public void ResetToDefaults()
    {
        _table.Clear();
        foreach (var (action, b) in DefaultTable) _table[action] = b.ToList();
        Version++;
    }

    /// <summary>Puts the binding in the action's slot (a slot past the end adds it). A binding the action has already is only moved.</summary>
    public void Set(GameAction action, int slot, InputBinding binding)
    {
        if (!_table.TryGetValue(action, out var list)) _table[action] = list = new List<InputBinding>();
        int existing = list.IndexOf(binding);
        if (existing >= 0) list.RemoveAt(existing);
        slot = Math.Clamp(slot, 0, list.Count);
        if (slot < list.Count) list[slot] = binding;
        else if (list.Count < MaxPerAction) list.Add(binding);
        else list[^1] = binding;
        Version++;
    }

    /// <summary>Removes the action's binding in that slot.</summary>
    public void Remove(GameAction action, int slot)
    {
        if (!_table.TryGetValue(action, out var list) || slot < 0 || slot >= list.Count) return;
        list.RemoveAt(slot);
        Version++;
    }

    /// <summary>Other actions that the binding also presses, except pairs that share keys by design.</summary>
    public IEnumerable<GameAction> ConflictsOf(GameAction action, InputBinding binding)
    {
        foreach (var (other, list) in _table)
        {
            if (other == action || !list.Contains(binding)) continue;
            if (SharingAllowed.Contains((action, other)) || SharingAllowed.Contains((other, action))) continue;
            yield return other;
        }
    }

    /// <summary>True when some binding of the action also presses another action.</summary>
    public bool HasConflict(GameAction action) => BindingsOf(action).Any(b => ConflictsOf(action, b).Any());

    /// <summary>The action's bindings as the player reads them ("E / LMB / Pad A"); "—" when none.</summary>
    public string Describe(GameAction action, bool withPad = true)
    {
        var parts = BindingsOf(action).Where(b => withPad || b.Kind != BindingKind.Gamepad).Select(KeyNames.Of).ToList();
        return parts.Count == 0 ? "—" : string.Join(" / ", parts);
    }

    /// <summary>The first keyboard (or mouse) binding's name, for one-key hints; "—" when none.</summary>
    public string KeyHint(GameAction action)
    {
        var b = BindingsOf(action).FirstOrDefault(x => x.Kind != BindingKind.Gamepad, BindingsOf(action).FirstOrDefault());
        return BindingsOf(action).Count == 0 ? "—" : KeyNames.Of(b);
    }

    /// <summary>The action's bindings as one settings value: "Key:E,Mouse:Left,Pad:A".</summary>
    public string Save(GameAction action)
    {
        var sb = new StringBuilder();
        foreach (var b in BindingsOf(action))
        {
            if (sb.Length > 0) sb.Append(',');
            sb.Append(b.Kind switch { BindingKind.Key => "Key:", BindingKind.Mouse => "Mouse:", _ => "Pad:" });
            sb.Append(b.Kind switch
            {
                BindingKind.Key => ((Key)b.Code).ToString(),
                BindingKind.Mouse => ((MouseButton)b.Code).ToString(),
                _ => ((GamepadButton)b.Code).ToString(),
            });
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads a value written by <see cref="Save"/> into the action; false (and the action left as it was)
    /// when any part is not understood, so one bad value never leaves an action half bound.
    /// </summary>
    public bool Load(GameAction action, string value)
    {
        var list = new List<InputBinding>();
        foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = part.IndexOf(':');
            if (colon <= 0) return false;
            string kind = part[..colon], name = part[(colon + 1)..];
            InputBinding? b = kind switch
            {
                "Key" when Enum.TryParse<Key>(name, out var k) && Enum.IsDefined(k) && k != Key.None => InputBinding.Of(k),
                "Mouse" when Enum.TryParse<MouseButton>(name, out var m) && Enum.IsDefined(m) => InputBinding.Of(m),
                "Pad" when Enum.TryParse<GamepadButton>(name, out var g) && Enum.IsDefined(g) => InputBinding.Of(g),
                _ => null,
            };
            if (b is null || list.Count >= MaxPerAction) return false;
            if (!list.Contains(b.Value)) list.Add(b.Value);
        }
        _table[action] = list;
        Version++;
        return true;
    }
}

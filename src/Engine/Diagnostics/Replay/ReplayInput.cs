/*
 * Packs one frame's input state into bytes for ReplayRecorder and unpacks it for ReplayPlayer. The
 * bytes carry no field names, so Write and Read must keep the same order and widths. Values Read
 * rejects throw InvalidDataException, which ends playback at that frame.
 */
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.Diagnostics.Replay;

/// <summary>One frame's devices as the game saw them, written and read in a fixed compact form.</summary>
public static class ReplayInput
{
    /// <summary>
    /// Axes are stored in enum order without a count, so adding one shifts every later byte of
    /// existing recordings.
    /// </summary>
    static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();

    public static void Write(BinaryWriter w, InputState s)
    {
        w.Write(s.PointerPosition.X);
        w.Write(s.PointerPosition.Y);
        w.Write(s.MouseDelta.X);
        w.Write(s.MouseDelta.Y);
        byte mouse = 0;
        foreach (var b in s.MouseButtons) mouse |= (byte)(1 << (int)b);
        w.Write(mouse);
        w.Write((ushort)s.Keys.Count);
        foreach (var k in s.Keys) w.Write((ushort)k);
        uint pad = 0;
        // Values 0 and 3 give 9; a value of 32 would wrap onto bit 0.
        foreach (var b in s.GamepadButtons) pad |= 1u << (int)b;
        w.Write(pad);
        foreach (var a in Axes) w.Write(s.Axis(a));
    }

    /// <summary>Reads a frame's devices; a value no device could report is a damaged file.</summary>
    public static void Read(BinaryReader r, InputState into)
    {
        // The player reuses one state, and the loops below only add, so earlier presses would
        // otherwise stay held.
        into.Clear();
        into.PointerPosition = new Vector2(r.ReadSingle(), r.ReadSingle());
        into.MouseDelta = new Vector2(r.ReadSingle(), r.ReadSingle());
        byte mouse = r.ReadByte();
        for (int i = 0; i < 3; i++) if ((mouse & (1 << i)) != 0) into.MouseButtons.Add((MouseButton)i);
        int keys = r.ReadUInt16();
        // Rejects a garbled count before it swallows later records as keys.
        if (keys > 512) throw new InvalidDataException($"a frame holds {keys} keys");
        for (int i = 0; i < keys; i++)
        {
            var k = (Key)r.ReadUInt16();
            if (!Enum.IsDefined(k)) throw new InvalidDataException($"key {(int)k} is not one the game knows");
            into.Keys.Add(k);
        }
        uint pad = r.ReadUInt32();
        for (int i = 0; i < 32; i++)
            if ((pad & (1u << i)) != 0)
            {
                if (!Enum.IsDefined((GamepadButton)i)) throw new InvalidDataException($"pad button {i} is not one the game knows");
                into.GamepadButtons.Add((GamepadButton)i);
            }
        foreach (var a in Axes) into.SetAxis(a, r.ReadSingle());
    }
}

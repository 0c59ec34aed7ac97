using Nightlatch.Game.Core;

namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>
/// A coloured fuse: a carryable item that remembers the block it sits in, so that taking it out empties
/// that block, and only that one: another fuse sitting in the block of this one's colour keeps its state.
/// A take that cannot happen (the hand full and the backpack too) leaves the fuse mounted.
/// </summary>
public abstract class Diod : CarryItem
{
    public diod_value? _DiodValue;

    /// <summary>The block object names whose component can be reset.</summary>
    public static readonly IReadOnlyList<string> BlockNames = new[]
    {
        "BlockBlack", "BlockWhite", "BlockRed", "BlockGreen", "BlockYellow", "BlockBlue",
    };

    public override BackPackOffset Offset => BackPackOffset.Full;

    protected override void SetUp()
    {
        base.SetUp();
        _DiodValue ??= GetComponent<diod_value>();
    }

    public override void TakeObject()
    {
        _DiodValue ??= GetComponent<diod_value>();
        if (!CanBeTaken()) return;
        if (_DiodValue is not null && _DiodValue._Block) _ResetBlock();
        base.TakeObject();
    }

    /// <summary>Whether the take protocol has room for the fuse now: the hand, or a free backpack slot.</summary>
    bool CanBeTaken()
    {
        if (VariblesGlobal.SelectObject.Length == 0) return !FlightInProgress;
        var table = BackPackTable();
        return table is not null && table.FirstFree() >= 0;
    }

    /// <summary>Empties the block the fuse sits in; a block with an unknown name stays as it is.</summary>
    public void _ResetBlock()
    {
        var block = _DiodValue?._Block;
        if (!block || !BlockNames.Contains(block!.Name)) return;
        var reset = block.GetComponents<Component>().OfType<IFuseBlock>().FirstOrDefault();
        if (reset is null) Debug.LogWarning($"{GetType().Name}: '{block.Name}' has no fuse block component");
        else reset._Reset();
        _DiodValue!._Block = null;
    }
}

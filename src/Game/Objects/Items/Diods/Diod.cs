namespace Nightlatch.Game.Objects.Items.Diods;

/// <summary>
/// A coloured fuse: a carryable item that remembers the block it sits in, so that taking it out empties
/// that block. Taking any fuse also clears the state of its own colour's block.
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

    /// <summary>Sets the global state of this colour's block to 0.</summary>
    protected abstract void ClearOwnBlockState();

    protected override void SetUp()
    {
        base.SetUp();
        _DiodValue ??= GetComponent<diod_value>();
    }

    public override void TakeObject()
    {
        _DiodValue ??= GetComponent<diod_value>();
        if (_DiodValue is not null && _DiodValue._Block) _ResetBlock();
        ClearOwnBlockState();
        base.TakeObject();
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

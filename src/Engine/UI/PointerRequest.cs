using Nightlatch.Engine.Core;
using Nightlatch.Engine.Input;

namespace Nightlatch.Engine.UI;

/// <summary>Put on a panel that needs the mouse: the pointer is free while the panel is shown.</summary>
public sealed class PointerRequest : Behaviour
{
    public override void OnEnable() => Cursor.RequestPointer(this);
    public override void OnDisable() => Cursor.ReleasePointer(this);
}

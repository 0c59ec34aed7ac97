using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>The showroom's stone: thrown with the throw button.</summary>
public sealed class Stone : Behaviour, ITakeObject
{
    public void TakeObject() => ShowroomTake.Take(this, "Stone", "FPSHand2", new Vector3(0, 0, 0), canThrow: true);
}

/// <summary>The showroom's wrench.</summary>
public sealed class wrench : Behaviour, ITakeObject
{
    public void TakeObject() => ShowroomTake.Take(this, "Wrench", "FPSHand2", new Vector3(0, 80, 0));
}

/// <summary>The showroom's stun gun: offers the shoot button while held.</summary>
public sealed class mp5 : Behaviour, ITakeObject
{
    public void TakeObject() => ShowroomTake.Take(this, "Mp5", "FPSHand2", new Vector3(0, -90, 0), gun: true);
}

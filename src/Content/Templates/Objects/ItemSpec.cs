namespace Nightlatch.Content.Templates.Objects;

/// <summary>
/// How one carryable item is made: its template name ("Objects/Items/" + Name), interaction name and
/// scene description, model, handler, pick-up box, pose in the hand and offset in the backpack.
/// </summary>
public sealed record ItemSpec(
    string Name,
    string NameClass,
    string Desk,
    Func<GameObject> Model,
    Action<GameObject> Handler,
    Vector3 PickBox,
    Vector3 HandPosition,
    Vector3 PosInBackPack);

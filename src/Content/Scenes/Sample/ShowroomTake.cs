using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Sample;

/// <summary>
/// The plain take of the showroom's test items: with the hand empty the item flies into a hand slot;
/// with the hand full it goes into the backpack. The chapters' own items carry their full behaviour.
/// </summary>
public static class ShowroomTake
{
    public static void Take(Behaviour item, string selection, string slot, Vector3 handRotation, bool canThrow = false, bool gun = false)
    {
        var hand = GameObject.Find("MoveToPlayerHand")?.GetComponent<MoveToPlayerHand>();
        if (hand is null || hand.TransformObj) return;
        if (VariblesGlobal.SelectObject.Length > 0)
        {
            ShowroomBackPack.Store(item);
            return;
        }
        var target = GameObject.Find(slot) ?? GameObject.Find("FPSHand1");
        if (target is null) return;

        var go = item.GameObject;
        var body = go.GetComponent<Rigidbody>();
        if (body is not null) EngineObject.DestroyImmediate(body);
        var box = go.GetComponent<BoxCollider>();
        if (box is not null) box.IsTrigger = true;
        go.Layer = LayerMask.FPS;
        foreach (var child in go.Transform.Children) child.GameObject.Layer = LayerMask.FPS;

        VariblesGlobal.SelectObject = selection;
        VariblesGlobal.SelectObject_gm = go;
        VariblesGlobal.SelectObjectDrop = canThrow;
        VariblesGlobal.SelectObjectShoot = gun;
        Spawn.Sound("Sound/Take", 1f);

        hand.MoveObj = go;
        hand.MoveObjTo = target;
        hand.ParentObj = target;
        hand.HandPosition = handRotation;
        hand.PositionOld = go.Transform.Position;
        hand.TransformObj = true;
    }

}

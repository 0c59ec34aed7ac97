using Nightlatch.Game.Shell;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Core;

/// <summary>
/// Makes an object interactable: the look ray shows its description and the action button reaches
/// the handler its interaction name selects. The description is replaced from the interaction table
/// 3 s after the marker appears, in the language in force at that moment.
/// </summary>
public sealed class gObject : Behaviour
{
    public string NameClass = "";
    public bool DontTake;
    public string Desk = "";
    public Quaternion DefaultRotation = Quaternion.Identity;
    public int IndexBackPack;
    public bool InBackPack;
    public Vector3 PosInBackPack;

    public const float DescriptionDelay = 3f;

    public override void Awake()
    {
        // The table is built while the scene loads (its first use compiles its dictionary, ~2.5 ms),
        // not in the frame 3 s on when every object's description comes due at once.
        InteractionTable.Prepare();
        StartCoroutine(ApplyDescriptionLater());
    }

    IEnumerator ApplyDescriptionLater()
    {
        yield return new WaitForSeconds(DescriptionDelay);
        ApplyDescription();
    }

    /// <summary>Sets Desk from the table row of NameClass; a name without a row keeps its scene text.</summary>
    public void ApplyDescription()
    {
        if (InteractionTable.Find(NameClass) is not { } entry) return;
        var d = entry.Description;
        Desk = d.Kind switch
        {
            InteractionTable.DescriptionKind.Empty => "",
            InteractionTable.DescriptionKind.Literal => d.Literal,
            InteractionTable.DescriptionKind.TextKey => VariblesGlobalText.Get(d.TextKey),
            _ => Desk,
        };
    }

    /// <summary>Calls TakeObject() of the handler the interaction name selects; nothing when it is missing.</summary>
    public void Action()
    {
        var handler = InteractionTable.HandlerOn(GameObject, NameClass);
        if (handler is null)
        {
            Debug.Log($"gObject '{Name}': no handler for '{NameClass}'");
            return;
        }
        handler.TakeObject();
    }
}

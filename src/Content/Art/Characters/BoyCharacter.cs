/*
 * Builds the boy's figure by recolouring the child proportions, rigging them and, if asked,
 * attaching an animator. The two cloth materials are made on first use and then shared by later
 * builds, so altering one affects them all.
 */
using Nightlatch.Engine.Rendering;
using Nightlatch.Content.Art.Materials;

namespace Nightlatch.Content.Art.Characters;

/// <summary>The boy Bill: a small, thin child in a faded striped shirt; idle, run, trap, gosit, hide, hostage.</summary>
public static class BoyCharacter
{
    static Material? _shirt, _shorts;

    public static Material Shirt => _shirt ??= new Material("BillShirt") { Color = new Color(0.55f, 0.6f, 0.7f), Texture = Textures.TextureLibrary.Wallpaper };
    public static Material Shorts => _shorts ??= new Material("BillShorts") { Color = new Color(0.3f, 0.25f, 0.18f), Texture = Textures.TextureLibrary.Fabric };

    /// <summary>
    /// These must match the booleans wired in Build, since a state is entered only through its own
    /// boolean.
    /// </summary>
    public static readonly string[] Bools = { "idle", "run", "trap", "gosit", "hide", "hostage" };

    public static GameObject Build(string name = "gm_boy", bool withAnimator = true)
    {
        // The same shape feeds the rig and the sit, hide and hostage clips, so body and poses
        // change together.
        var shape = HumanoidProportions.Child with { Skin = MaterialLibrary.Skin, Shirt = Shirt, Trousers = Shorts, Shoes = SonCharacter.Boots };
        var root = HumanoidRig.Build(name, shape);
        // Attach also sets "hostage" true, so clear it when switching to another state.
        if (withAnimator)
            CharacterAnimator.Attach(root, "hostage",
                ("idle", "idle", HumanoidClips.Idle(), true),
                ("run", "run", HumanoidClips.Run(0.5f, 40f), true),
                ("trap", "trap", HumanoidClips.Trapped(), true),
                ("gosit", "gosit", HumanoidClips.Sit(shape), false),
                ("hide", "hide", HumanoidClips.Hide(shape), false),
                ("hostage", "hostage", HumanoidClips.Hostage(shape), true));
        FigureDetail.Attach(root, holdIdle: false, FigureDetail.StoryDistance);
        return root;
    }
}

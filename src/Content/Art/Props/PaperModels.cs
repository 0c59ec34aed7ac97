/*
 * Builds small props, each from a few primitive shapes placed around the origin of a new root
 * object. The methods don't depend on one another; what they share is PropKit and its material
 * cache, where the first use of a name fixes its colour and texture. Flat details are not decals
 * but slightly thicker boxes or discs sunk through the part below, so that their faces rise above
 * it by a millimetre or so. Keep that step when changing a thickness, or the two surfaces coincide
 * and the detail flickers or vanishes.
 */
using Nightlatch.Content.Art.Textures;
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>Food, pills, the stone, and the papers: plan, photo frame, banknote, document.</summary>
public static class PaperModels
{
    public static GameObject Meat()
    {
        var root = Root("MeatModel");
        var flesh = Mat("MeatFlesh", new Color(0.65f, 0.12f, 0.12f), TextureLibrary.Fabric);
        Box(root.Transform, "Slab", new Vector3(0.22f, 0.06f, 0.15f), flesh, Vector3.Zero, new Vector3(0, 12, 0));
        // At 0.062 against the slab's 0.06, the fat shows 1 mm above and below the meat. It
        // repeats the slab's 12 degree turn so that the strip stays parallel to the edge.
        Box(root.Transform, "Fat", new Vector3(0.22f, 0.062f, 0.03f), Mat("MeatFat", new Color(0.95f, 0.88f, 0.78f), TextureLibrary.Plaster), new Vector3(0.01f, 0, 0.07f), new Vector3(0, 12, 0));
        Rod(root.Transform, "Bone", 0.014f, 0.1f, Paper, new Vector3(-0.12f, 0, -0.02f), new Vector3(0, 12, 90), 6);
        return root;
    }

    public static GameObject Bone()
    {
        var root = Root("BoneModel");
        var bone = Mat("PropBone", new Color(0.9f, 0.86f, 0.74f), TextureLibrary.Plaster);
        Rod(root.Transform, "Shaft", 0.02f, 0.26f, bone, Vector3.Zero, new Vector3(0, 0, 90), 6);
        // The shaft ends at x = ±0.13, so knobs of radius 0.032 centred at ±0.14 swallow its ends.
        // The two at each end are 0.044 apart, less than their diameter, and merge into one forked
        // knuckle.
        foreach (var x in new[] { -0.14f, 0.14f })
        {
            Ball(root.Transform, "KnobA" + x, 0.032f, bone, new Vector3(x, 0, 0.022f), 6);
            Ball(root.Transform, "KnobB" + x, 0.032f, bone, new Vector3(x, 0, -0.022f), 6);
        }
        return root;
    }

    public static GameObject Pills()
    {
        var root = Root("PillsModel");
        Rod(root.Transform, "Bottle", 0.025f, 0.07f, Mat("PillBottle", new Color(0.9f, 0.5f, 0.1f, 0.9f)), Vector3.Zero, null, 10);
        Rod(root.Transform, "Cap", 0.027f, 0.018f, Paint("PillCap", new Color(0.95f, 0.95f, 0.95f)), new Vector3(0, 0.044f, 0), null, 10);
        // The box is 0.052 deep and the bottle 0.05 across, so the label comes through at the
        // front and back.
        Box(root.Transform, "Label", new Vector3(0.04f, 0.03f, 0.052f), Paper, new Vector3(0, 0, 0));
        return root;
    }

    public static GameObject StoneLump()
    {
        var root = Root("StoneModel");
        var stone = Mat("PropStone", new Color(0.55f, 0.55f, 0.52f), TextureLibrary.Stone);
        Ball(root.Transform, "Lump", 0.07f, stone, Vector3.Zero, 6);
        // The centre is about 0.049 from the lump's, so this ball reaches about 0.094 out, past
        // the lump's 0.07, and breaks up the round outline.
        Ball(root.Transform, "Knob", 0.045f, stone, new Vector3(0.04f, 0.02f, 0.02f), 5);
        return root;
    }

    public static GameObject Plan()
    {
        var root = Root("PlanModel");
        Box(root.Transform, "Board", new Vector3(0.24f, 0.012f, 0.32f), DarkWood, Vector3.Zero);
        // The tops step upwards: board at y = 0.006, sheet at 0.001 + 0.007 = 0.008, and the lines
        // below at 0.009.
        Box(root.Transform, "Sheet", new Vector3(0.22f, 0.014f, 0.28f), Mat("PlanBlue", new Color(0.2f, 0.35f, 0.7f), TextureLibrary.Plaster), new Vector3(0, 0.001f, -0.01f));
        Box(root.Transform, "Clip", new Vector3(0.06f, 0.02f, 0.03f), Steel, new Vector3(0, 0.006f, 0.15f));
        for (int i = 0; i < 3; i++)
            Box(root.Transform, "Line" + i, new Vector3(0.18f, 0.016f, 0.006f), Paint("PlanLine", new Color(0.9f, 0.95f, 1f)), new Vector3(0, 0.001f, -0.09f + i * 0.07f));
        return root;
    }

    public static GameObject PhotoFrame()
    {
        var root = Root("PhotoFrameModel");
        Box(root.Transform, "Frame", new Vector3(0.22f, 0.28f, 0.02f), Wood, Vector3.Zero);
        Box(root.Transform, "Photo", new Vector3(0.17f, 0.2f, 0.022f), Mat("PhotoSepia", new Color(0.6f, 0.5f, 0.38f), TextureLibrary.Wallpaper), new Vector3(0, 0.015f, 0));
        // The stand is on the +z side, so the picture is seen from -z. The ball reaches z =
        // -0.045, well in front of the photo's face at -0.011, and shows as a raised head.
        Ball(root.Transform, "Face", 0.035f, Mat("PhotoFace", new Color(0.75f, 0.6f, 0.48f)), new Vector3(0, 0.04f, -0.01f), 6);
        Box(root.Transform, "Stand", new Vector3(0.03f, 0.2f, 0.01f), Wood, new Vector3(0, -0.03f, 0.06f), new Vector3(-30, 0, 0));
        return root;
    }

    public static GameObject Banknote()
    {
        var root = Root("BanknoteModel");
        var green = Mat("Banknote", new Color(0.45f, 0.65f, 0.4f), TextureLibrary.Plaster);
        Box(root.Transform, "Note", new Vector3(0.156f, 0.003f, 0.066f), green, Vector3.Zero);
        // The disc is 0.004 long through a note 0.003 thick, so one part marks both sides.
        Rod(root.Transform, "Seal", 0.018f, 0.004f, Paint("BanknoteSeal", new Color(0.2f, 0.35f, 0.2f)), Vector3.Zero, null, 10);
        return root;
    }

    public static GameObject Document()
    {
        var root = Root("DocumentModel");
        Box(root.Transform, "Folder", new Vector3(0.23f, 0.01f, 0.31f), Mat("DocFolder", new Color(0.55f, 0.4f, 0.22f), TextureLibrary.Plaster), Vector3.Zero);
        Box(root.Transform, "Sheet", new Vector3(0.21f, 0.012f, 0.29f), Paper, new Vector3(0.01f, 0.002f, 0));
        // Stamp and mark both top out at y = 0.009, 1 mm above the sheet at 0.008.
        Box(root.Transform, "Stamp", new Vector3(0.07f, 0.014f, 0.04f), Paint("DocStamp", new Color(0.8f, 0.1f, 0.1f)), new Vector3(0.04f, 0.002f, 0.09f), new Vector3(0, 15, 0));
        Box(root.Transform, "Mark", new Vector3(0.05f, 0.014f, 0.05f), Paint("DocMark", new Color(0.9f, 0.2f, 0.5f)), new Vector3(-0.05f, 0.002f, -0.06f), new Vector3(0, 45, 0));
        return root;
    }
}

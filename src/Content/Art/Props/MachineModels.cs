/*
 * Builds a vending machine and an energy can from boxes and cylinders that PropKit hangs under a
 * root object. Each call makes a new object tree, but the materials come from PropKit's cache by
 * name, so repeated models share them. The machine stands on y = 0, while the can is centred on
 * its origin.
 */
using Nightlatch.Content.Art.Textures;
using static Nightlatch.Content.Art.Props.PropKit;

namespace Nightlatch.Content.Art.Props;

/// <summary>The vending machine and the energy-drink can it sells.</summary>
public static class MachineModels
{
    /// <summary>A machine standing on y = 0, facing +z, with its lit window and the drop slot at the bottom.</summary>
    /// <summary>The lit back wall behind the cans.</summary>
    static Material Backlight => Mat("VendingBacklight", new Color(0.85f, 0.9f, 0.95f), null, new Color(0.45f, 0.5f, 0.55f));

    public static GameObject VendingMachine()
    {
        var root = Root("VendingModel");
        var red = Mat("VendingRed", new Color(0.7f, 0.08f, 0.08f), TextureLibrary.Metal);
        Box(root.Transform, "Cabinet", new Vector3(0.9f, 1.9f, 0.75f), red, new Vector3(0, 0.95f, 0));
        // The cabinet's front face is at z = 0.75 / 2 = 0.375, so parts centred near 0.38 stand
        // just proud of it.
        Box(root.Transform, "Backlight", new Vector3(0.55f, 1.05f, 0.02f), Backlight, new Vector3(-0.1f, 1.2f, 0.38f));
        // The remainder of (row + col) / 3 picks both material name and colour, giving diagonal
        // stripes from three materials. Change the two together: the cache keeps the first colour
        // it gets for a name.
        for (int row = 0; row < 4; row++)
            for (int col = 0; col < 3; col++)
                Rod(root.Transform, $"Can{row}{col}", 0.05f, 0.14f, Paint("CanStock" + (row + col) % 3, (row + col) % 3 == 0 ? new Color(0.9f, 0.8f, 0.1f) : (row + col) % 3 == 1 ? new Color(0.2f, 0.4f, 0.9f) : new Color(0.1f, 0.8f, 0.3f)),
                    new Vector3(-0.27f + col * 0.17f, 0.8f + row * 0.25f, 0.43f), null, 8);
        Box(root.Transform, "Panel", new Vector3(0.2f, 0.6f, 0.03f), DarkSteel, new Vector3(0.3f, 1.3f, 0.38f));
        Box(root.Transform, "CoinSlot", new Vector3(0.06f, 0.1f, 0.04f), Mat("CoinLed", new Color(0.2f, 1f, 0.3f), null, new Color(0.1f, 0.6f, 0.15f)), new Vector3(0.3f, 1.45f, 0.395f));
        Box(root.Transform, "Drop", new Vector3(0.55f, 0.22f, 0.04f), Mat("VendingDark", new Color(0.05f, 0.05f, 0.05f)), new Vector3(-0.1f, 0.35f, 0.38f));
        Box(root.Transform, "Sign", new Vector3(0.85f, 0.2f, 0.03f), Mat("VendingSign", new Color(1f, 0.9f, 0.7f), null, new Color(0.6f, 0.5f, 0.3f)), new Vector3(0, 1.8f, 0.38f));
        return root;
    }

    public static GameObject EnergyCan()
    {
        var root = Root("EnergyCanModel");
        Rod(root.Transform, "Body", 0.033f, 0.12f, Paint("EnergyBlue", new Color(0.15f, 0.3f, 0.85f)), Vector3.Zero, null, 10);
        Rod(root.Transform, "Band", 0.034f, 0.04f, Paint("EnergyYellow", new Color(0.95f, 0.85f, 0.1f)), Vector3.Zero, null, 10);
        // The body ends at y = 0.06 and this disc is 0.008 thick, so a centre of 0.064 rests it
        // exactly on top.
        Rod(root.Transform, "Top", 0.028f, 0.008f, Steel, new Vector3(0, 0.064f, 0), null, 10);
        return root;
    }
}

namespace Nightlatch.Content.Templates.UI;

/// <summary>
/// The ad manager's black covers "UI/LoadingAD", "UI/WaitLoadingADS" and "UI/RewardDontReady": each
/// its own canvas over the HUD with an opaque screen, the latch emblem and one centred line the manager
/// fills in; and the cards the simulated networks advertise, one per chapter.
/// </summary>
public static class AdOverlayTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("UI/LoadingAD", () => Build("LoadingAD", PanelStyle.BodySize));
        templates.Register("UI/WaitLoadingADS", () => Build("WaitLoadingADS", 32f));
        templates.Register("UI/RewardDontReady", () => Build("RewardDontReady", 32f));
        AdPicture.Pictures ??= new AdPictures();
        lock (AdsSimulator.GameCards)
        {
            if (AdsSimulator.GameCards.Count > 0) return;
            AdsSimulator.GameCards.AddRange(new AdCreative[]
            {
                new("The House", "The dog is awake. Find the keys before dawn.", "House", new Color(0.45f, 0.12f, 0.1f)),
                new("The Prison", "Slip past the guards and out of the cells.", "Prison", new Color(0.15f, 0.2f, 0.35f)),
                new("The Games", "Red light, green light. Do not move.", "Field", new Color(0.5f, 0.1f, 0.25f)),
                new("Halloween Night", "Skeletons walk the yard tonight.", "Pumpkin", new Color(0.45f, 0.22f, 0.05f)),
            });
        }
    }

    static GameObject Build(string name, float size)
    {
        var root = new GameObject(name);
        root.AddComponent<Canvas>().SortOrder = 99;
        var screen = PanelStyle.FullScreen("Screen", root.Transform);
        screen.AddComponent<Image>().Color = Color.Black;
        var emblem = PanelStyle.Element("Emblem", screen.Transform, new Vector2(0, 110), new Vector2(140, 140)).AddComponent<Image>();
        emblem.Texture = PanelTextures.Emblem;
        emblem.Color = PanelStyle.FrameEdge with { R = 0.5f };
        emblem.RaycastTarget = false;
        var text = PanelStyle.Label(screen.Transform, "Text", "", Vector2.Zero, new Vector2(1600, 120), size, TextAnchor.MiddleCenter, PanelStyle.TextMain);
        text.Wrap = false;
        return root;
    }
}

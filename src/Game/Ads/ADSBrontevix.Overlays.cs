namespace Nightlatch.Game.Ads;

public sealed partial class ADSBrontevix
{
    public const string LoadingName = "LoadingAD";
    public const string WaitLoadingName = "WaitLoadingADS";
    public const string RewardDontReadyName = "RewardDontReady";
    public const int OverlaySortOrder = 99;

    /// <summary>The "LoadingAD" cover: one at a time, only with the internet up and a provider.</summary>
    void BuildLoading()
    {
        if (_Loading || !_StateInternet || !_ADSclass) return;
        _LoadingDestroy = false;
        _Loading = BuildOverlay(LoadingName, "-= " + Nightlatch.Game.Texts.VariblesGlobalTextConst.Get(20) + " =-");
        _Loading.AddComponent<ADSloadingDestroy>();
    }

    /// <summary>
    /// A black full-screen cover on its own canvas with one centred line: the template of that name
    /// when the content has one, else a plain one of the same frame.
    /// </summary>
    static GameObject BuildOverlay(string name, string text)
    {
        var template = Resources.Load("UI/" + name);
        var go = template is not null ? EngineObject.Instantiate(template) : null;
        if (go is null)
        {
            go = new GameObject(name);
            go.AddComponent<Canvas>();
            go.AddComponent<Image>().Color = Color.Black;
            var line = new GameObject("Text");
            line.Transform.SetParent(go.Transform, false);
            line.AddComponent<RectTransform>().Stretch();
            var t = line.AddComponent<Text>();
            t.Alignment = TextAnchor.MiddleCenter;
            t.FontSize = 32f;
        }
        go.Name = name;
        var canvas = go.GetComponent<Canvas>() ?? go.AddComponent<Canvas>();
        canvas.SortOrder = OverlaySortOrder;
        var label = go.GetComponentInChildren<Text>();
        if (label is not null) label.Value = text;
        return go;
    }
}

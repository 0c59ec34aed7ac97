using Nightlatch.Content.Scenes.Menus;
using Nightlatch.Game.Core;

namespace Nightlatch.Content.Scenes.Demo;

/// <summary>
/// The simulated adverts on their own, over the house at night: a banner, then an interstitial, then
/// (once that closes) a rewarded advert, straight from the first network. --ads settings apply.
/// </summary>
public sealed class AdsDemo : SceneDefinition
{
    public override string Name => "AdsDemo";
    public override string Description => "simulated banner, interstitial and rewarded advert panels";

    public override void Build()
    {
        HouseFront.Build();
        MenuKit.Camera(new Vector3(6f, 1.5f, -11f), new Vector3(-1f, 2.2f, 1f), 55f);
        var net = AdsSimulator.Current.First;
        var banner = net.CreateBanner(SetupGame.ADbanner, BannerPosition.Bottom);
        banner.Loaded += banner.Show;
        banner.Load();
        net.Load(AdKind.Interstitial, SetupGame.ADinter, (ad, _) =>
        {
            if (ad is null) return;
            ad.Closed += () => net.Load(AdKind.Rewarded, SetupGame.ADrewad, (r, _) => r?.Show());
            ad.Show();
        });
    }
}

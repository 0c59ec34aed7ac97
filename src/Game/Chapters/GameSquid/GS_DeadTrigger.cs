namespace Nightlatch.Game.Chapters.GameSquid;

/// <summary>The drop under the glass bridge: whoever falls in dies, and wakes at the bridge's start.</summary>
public sealed class GS_DeadTrigger : Behaviour
{
    public GameObject? _PointSpawn;
    public Component? _MainCameraS;
    public GameObject? _MainCamera;
    public GameObject? _CameraDead;
    /// <summary>Falls so far, for the pace of adverts.</summary>
    public int _StateAD;
    /// <summary>Interstitials asked for after these deaths.</summary>
    public int AdvertsAsked;

    public const float PanelAfter = 2f;
    public const float ViewGoneAfter = 2.1f;

    public override void Start() => _MainCamera = _MainCameraS ? _MainCameraS!.GameObject : _MainCamera;

    public override void OnTriggerEnter(Collider other)
    {
        if (!SquidKit.IsPlayerBody(other)) return;
        var view = _MainCamera ? _MainCamera!.Transform : SquidKit.MainCamera();
        _CameraDead = SquidKit.DeathCamera(view);
        StartCoroutine(Respawn(other.GameObject));
        StartCoroutine(ViewGone(_CameraDead));
        GS_Controller._GameSquidDeath += 1;
    }

    IEnumerator Respawn(GameObject player)
    {
        yield return new WaitForSeconds(PanelAfter);
        SquidKit.DeathPanel();
        if (_PointSpawn) Enemies.EnemyDeath.MovePlayer(player, _PointSpawn!.Transform.Position);
    }

    IEnumerator ViewGone(GameObject? view)
    {
        yield return new WaitForSeconds(ViewGoneAfter);
        if (SquidKit.AdvertOnFirstAndThird(ref _StateAD)) AdvertsAsked++;
        SquidKit.Remove(view);
    }
}

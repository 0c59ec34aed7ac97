namespace Nightlatch.Game.Core.Hud;

/// <summary>The shoot button of the stun gun: fires "Objects/bullet" from "FPSshoot" and starts the recharge.</summary>
public sealed class ClickShoot : Behaviour
{
    public GameObject? FPSshoot;

    public const float ShotForce = 1000f;
    public const string BulletTag = "Bullet";

    public override void Awake() => FPSshoot ??= GameObject.Find("FPSshoot");

    /// <summary>
    /// A charge spent in an earlier chapter keeps recharging here: its indicator went with the old
    /// scene, and without a new one the gun would stay empty for the rest of the game.
    /// </summary>
    public override void Start()
    {
        if (VariblesGlobal.PistolBullet <= 0 && GameObject.FindObjectOfType<RebootPoint>() is null)
            Spawn.UnderCanvas("UI/RebootPoint", GameObject.Find("Canvas"));
    }

    public void ShootShoot()
    {
        if (VariblesGlobal.PistolBullet <= 0 || VariblesGlobal.PlayerDead) return;
        if (!FPSshoot) FPSshoot = GameObject.Find("FPSshoot");
        if (!FPSshoot)
        {
            Debug.LogWarning("ClickShoot: no \"FPSshoot\" in the scene; the gun keeps its charge");
            return;
        }

        VariblesGlobal.PistolBullet = 0;
        var muzzle = FPSshoot!.Transform;
        var template = Resources.Load("Objects/bullet");
        var bullet = template is null ? null : EngineObject.Instantiate(template, muzzle.Position, muzzle.Rotation);
        if (bullet is not null)
        {
            bullet.Tag = BulletTag;
            var body = bullet.GetComponent<Rigidbody>() ?? bullet.AddComponent<Rigidbody>();
            body.AddForce(Vector3.Normalize(muzzle.Forward) * ShotForce, ForceMode.Force);
        }

        Spawn.UnderCanvas("UI/RebootPoint", GameObject.Find("Canvas"));
        Spawn.Sound("Sound/electricsound", 0.3f);
    }
}

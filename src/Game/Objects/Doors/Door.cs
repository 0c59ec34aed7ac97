using Nightlatch.Game.Core;
using Nightlatch.Game.Shell;
using Nightlatch.Game.Objects.Items;
using Nightlatch.Game.Texts;

namespace Nightlatch.Game.Objects.Doors;

/// <summary>
/// A hinged door, optionally locked: the matching key opens it and stays in the hand, the lock pick
/// opens any lock and is spent. Enemies swing a closed door open without changing its state, so they
/// pass even locked doors unless a navigation obstacle keeps them out.
/// </summary>
public sealed class Door : Behaviour, ITakeObject, IDoorLock
{
    public bool Lock;
    public string LockNameKey = "";
    public bool Open;
    /// <summary>Swing in degrees added to the closed yaw when open.</summary>
    public float Angle;
    /// <summary>Opening this door starts the chapter's action.</summary>
    public bool ActivateGame;
    /// <summary>"" an ordinary door, "Safe" a safe; anything else is silent.</summary>
    public string mType = "";
    /// <summary>The closed yaw, taken 1 s after creation.</summary>
    public float AngleY;
    public LoadGame? linkLoadGame;
    public AudioSource? _AudioSource;
    public AudioClip? _SoundOpenDoor;
    public AudioClip? _SoundCloseDoor;
    public AudioClip? _SoundSafeDoor;
    public float clickTime;

    public const string SafeType = "Safe";
    public const string PickName = "Picklock";
    public const string EnemyTag = "Bot";
    public const float SettleSeconds = 1f;

    bool IDoorLock.Lock { get => Lock; set => Lock = value; }

    public override void Start()
    {
        _AudioSource ??= GetComponent<AudioSource>();
        StartCoroutine(TakeClosedYaw());
    }

    IEnumerator TakeClosedYaw()
    {
        yield return new WaitForSeconds(SettleSeconds);
        AngleY = Transform.LocalEulerAngles.Y;
        if (Open) OpenDoor();
    }

    public void TakeObject()
    {
        if (!Lock)
        {
            Toggle();
            SwitchOffObstacle();
            return;
        }

        var held = VariblesGlobal.SelectObject;
        if (held == LockNameKey || held == PickName)
        {
            if (held == PickName)
            {
                linkLoadGame ??= GameObject.Find("#LOADGAME")?.GetComponent<LoadGame>();
                if (linkLoadGame) linkLoadGame!.linkPickLock = null;
                HeldItem.UseUp();
            }
            Lock = false;
            SwitchOffObstacle();
            Toggle();
            return;
        }

        Play(_SoundCloseDoor);
        if (mType == SafeType) infoboxText.Show(VariblesGlobalText.Text67);
    }

    void Toggle()
    {
        if (ActivateGame)
        {
            VariblesGlobal.GamePause = false;
            VariblesGlobal.G0_deadposition = 1;
        }
        Open = !Open;
        SetYaw(Open ? AngleY + Angle : AngleY);
        if (mType == "") Play(_SoundOpenDoor);
        else if (mType == SafeType) Play(_SoundSafeDoor);
    }

    /// <summary>Closes and locks the door with a key no item carries.</summary>
    public void CloseDoor()
    {
        Lock = true;
        Open = false;
        LockNameKey = "NoneKey" + Random.Range(1000, 9999);
        SetYaw(AngleY);
        if (mType == "") Play(_SoundOpenDoor);
    }

    /// <summary>Swings the door shut, its lock as it was.</summary>
    public void Shut()
    {
        Open = false;
        SetYaw(AngleY);
        if (mType == "") Play(_SoundOpenDoor);
    }

    /// <summary>Unlocks and swings the door open; its toggle state is left alone.</summary>
    public void OpenDoor()
    {
        Lock = false;
        LockNameKey = "";
        SetYaw(AngleY + Angle);
        if (mType == "") Play(_SoundOpenDoor);
    }

    public override void OnCollisionEnter(Collision collision) => EnemyPush(collision.GameObject);

    public override void OnTriggerEnter(Collider other) => EnemyPush(other.GameObject);

    void EnemyPush(GameObject other)
    {
        if (Open || !other.CompareTag(EnemyTag)) return;
        SetYaw(AngleY + Angle);
        if (mType == "") Play(_SoundOpenDoor);
    }

    void SetYaw(float yaw)
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, yaw, e.Z);
    }

    void SwitchOffObstacle()
    {
        var obstacle = GetComponent<NavMeshObstacle>() ?? GetComponentInChildren<NavMeshObstacle>();
        if (obstacle is not null) obstacle.Enabled = false;
    }

    void Play(AudioClip? clip)
    {
        if (clip is not null && _AudioSource is not null) _AudioSource.PlayOneShot(clip);
    }
}

/*
 * Runs a burst on one countdown, TimerDestroy, from 7 s. Start pushes the pieces with random
 * forces; Update removes their rigidbodies at 5, lowers them from 2 and destroys this object at 0.
 * State lets the first and last steps happen only once.
 */
namespace Nightlatch.Game.Chapters.Halloween;

/// <summary>A burst pumpkin: four pieces fly apart, come to rest, sink into the ground and go.</summary>
public sealed class PumkinBoom : Behaviour
{
    public GameObject? O1;
    public GameObject? O2;
    public GameObject? O3;
    public GameObject? O4;
    public float TimerDestroy = 7f;
    public float Speed1 = 100f;
    public float Speed2 = 100f;
    public float Speed3 = 100f;
    public float Speed4 = 100f;
    public int State;

    public const float SettleAt = 5f;
    public const float SinkAt = 2f;
    public const float SinkPerFrame = 0.01f;

    GameObject?[] Pieces => new[] { O1, O2, O3, O4 };

    public override void Start()
    {
        // Whole numbers from 100 to 299, replacing whatever the fields held before.
        Speed1 = Random.Range(100, 300);
        Speed2 = Random.Range(100, 300);
        Speed3 = Random.Range(100, 300);
        Speed4 = Random.Range(100, 300);
        Push(O4, Transform.Right * Speed1);
        Push(O1, Transform.Right * Speed2);
        Push(O2, -Transform.Forward * Speed3);
        Push(O3, Transform.Forward * Speed4);
    }

    static void Push(GameObject? piece, Vector3 force) => piece?.GetComponent<Rigidbody>()?.AddForce(force);

    public override void Update()
    {
        TimerDestroy -= Time.DeltaTime;
        if (TimerDestroy <= SettleAt && State == 0)
        {
            // Without rigidbodies the pieces stay where they are, so physics does not work against
            // the sinking later.
            State = 1;
            foreach (var piece in Pieces)
                if (piece?.GetComponent<Rigidbody>() is { } body) EngineObject.Destroy(body);
        }
        // Moves by frame, not by time: at 60 frames a second, 2 s lowers a piece about 1.2 units.
        if (TimerDestroy <= SinkAt)
            foreach (var piece in Pieces)
                if (piece) piece!.Transform.Position -= new Vector3(0, SinkPerFrame, 0);
        if (TimerDestroy <= 0f && State != 2)
        {
            State = 2;
            EngineObject.Destroy(GameObject);
        }
    }
}

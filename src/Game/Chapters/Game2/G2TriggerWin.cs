namespace Nightlatch.Game.Chapters.Game2;

/// <summary>The way out of the yard: the police car reaching it ends the chapter in "Game2After".</summary>
public sealed class G2TriggerWin : Behaviour
{
    public const string Car = "CarPolicy";
    public const string NextScene = "Game2After";

    public override void OnTriggerEnter(Collider other) { if (other.GameObject.Name == Car) TakeObject(); }
    public override void OnTriggerStay(Collider other) { if (other.GameObject.Name == Car) TakeObject(); }
    public override void OnCollisionEnter(Collision collision) { if (collision.GameObject.Name == Car) TakeObject(); }

    public void TakeObject() => SceneManager.LoadScene(NextScene);
}

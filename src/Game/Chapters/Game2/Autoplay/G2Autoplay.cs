using Nightlatch.Game.Autoplay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Chapters.Game2.Autoplay;

/// <summary>
/// The scripted player of the prison chapter: the shared player with the chapter's walkthrough
/// (<see cref="G2Steps"/>). It stays across the change of scene and ends at the epilogue's final panel.
/// </summary>
public sealed class G2Autoplay : Autoplayer
{
    public const string FinalPanel = "PanelG2Afinish";

    readonly G2Steps _steps = new();

    public override void Start()
    {
        DontDestroyOnLoad(GameObject);
        base.Start();
    }

    protected override IEnumerable<Goal> Goals() => _steps.Goals();

    bool _driving;

    public override void Update()
    {
        base.Update();
        // Behind the wheel the player counts as hidden, which the shared player would take for a
        // wardrobe: the driving runs beside it, on the panel's keys.
        if (_driving || Won || Failed || GameObject.Find("CarPolicy")?.GetComponent<G2PoliceCar>() is not { Driving: true }) return;
        _driving = true;
        StartCoroutine(G2Steps.DriveOut(Pilot));
    }

    protected override bool AtWin() => GameObject.Find(FinalPanel) is not null;
}

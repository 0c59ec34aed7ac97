using Nightlatch.Engine.Diagnostics.Replay;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Shell;

/// <summary>The game's part of a replay's state digest: the shared state of play, the backpack and every enemy's state.</summary>
public static class GameDigest
{
    public static void Write(DigestHasher h)
    {
        h.Add(VariblesGlobal.LIFE);
        h.Add(VariblesGlobal.PlayerDead);
        h.Add(VariblesGlobal.PlayerHide);
        h.Add(VariblesGlobal.PlayerSit);
        h.Add(VariblesGlobal.WinWin);
        h.Add(VariblesGlobal.GameMode);
        h.Add(VariblesGlobal.EnergyDrinks);
        h.Add(VariblesGlobal.SelectObject);
        foreach (var pack in GameObject.FindObjectsOfType<BackPack>())
            foreach (var slot in pack.ArrayObj) h.Add(slot.OBJ);
        foreach (var enemy in GameObject.FindObjectsOfType<IEnemyState>())
        {
            h.Add(enemy.GetType().Name);
            h.Add(enemy.State);
        }
    }
}

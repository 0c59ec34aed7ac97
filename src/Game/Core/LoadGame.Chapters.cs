/*
 * Makes the random part of a chapter's start: SetUpScene, called from Awake after the common
 * reset, runs the one SetUpGame method that matches the scene name. Doors, valves and the barrel
 * are looked up by name through Found, which logs an absent object and returns null, so its step
 * is skipped and the rest still runs. Codes are left in VariblesGlobal.
 */
namespace Nightlatch.Game.Core;

/// <summary>The random set-up of each chapter.</summary>
public sealed partial class LoadGame
{
    void SetUpGame0()
    {
        // Range leaves out its upper bound: a draw of 0 to 2, plus 1, names Barrel1 to Barrel3.
        var barrel = Found("Barrel" + (Random.Range(0, 3) + 1));
        var fuel = barrel?.GetComponents<Component>().OfType<IFuelBarrel>().FirstOrDefault();
        if (fuel is not null) fuel.BenzinFull = true;
        else if (barrel is not null) Debug.LogWarning($"LoadGame: '{barrel.Name}' is not a barrel");

        VariblesGlobal.G0_password_nout = RandomNumber(1001, 9999).ToString();

        var pick = Resources.Load("Objects/picklock");
        if (pick is null) return;
        linkPickLock = EngineObject.Instantiate(pick);
        if (linkPickLock is not null) linkPickLock.Name = "PickLock";
    }

    void SetUpGame1()
    {
        // One door opens in each group: 1-3, 4-7, 8-9 and 10-11. A draw of 2 in the second group
        // gives DoorDoor6.
        Unlock("DoorDoor" + (Random.Range(0, 3) + 1));
        Unlock("DoorDoor" + (Random.Range(0, 4) + 4));
        Unlock("DoorDoor" + (Random.Range(0, 2) + 8));
        Unlock("DoorDoor" + (Random.Range(0, 2) + 10));
        PlaceValves();
    }

    /// <summary>The four valves go to four different "FleshkaPoint" points.</summary>
    void PlaceValves()
    {
        var points = GameObject.FindGameObjectsWithTag("FleshkaPoint");
        // Holds the indexes of unused points. Removing each pick keeps two valves off one point:
        // from [0,1,2], pick 1 takes point 1 and leaves [0,2].
        var free = Enumerable.Range(0, points.Length).ToList();
        for (int v = 1; v <= 4; v++)
        {
            var valve = Found("gm_ventilbig" + v);
            if (valve is null) continue;
            if (free.Count == 0)
            {
                Debug.LogWarning($"LoadGame: too few \"FleshkaPoint\" points for '{valve.Name}'; it stays where it is");
                continue;
            }
            int pick = Random.Range(0, free.Count);
            valve.Transform.Position = points[free[pick]].Transform.Position;
            free.RemoveAt(pick);
        }
    }

    void SetUpGame1after()
    {
        // Each draw unlocks one door of a pair and removes the Krest bearing the other door's
        // number.
        if (Random.Range(0, 2) == 1) { Unlock("DoorDoor2"); Remove(Found("Krest1")); }
        else { Unlock("DoorDoor1"); Remove(Found("Krest2")); }
        if (Random.Range(0, 2) == 1) { Unlock("DoorDoor4"); Remove(Found("Krest3")); }
        else { Unlock("DoorDoor3"); Remove(Found("Krest4")); }
        // Must follow ResetChapter, which sets the pause to true.
        VariblesGlobal.GamePause = false;
    }

    void SetUpGame2()
    {
        if (VariblesGlobal.G2_promo_value == 1)
        {
            Remove(G2PromoGame);
            return;
        }
        Remove(PromoGame1after);
        int year = DateTime.Now.Year;
        // RandomNumber excludes its maximum, so in 2024 the code is a year from 1929 to 1945.
        VariblesGlobal.G2_password_alarm = RandomNumber(year - 95, year - 78).ToString();
        VariblesGlobal.G2_password_enter = false;
        VariblesGlobal.G2_CODEnumber = "";
    }

    void Unlock(string doorName)
    {
        var door = Found(doorName);
        if (door is null) return;
        var lockable = door.GetComponents<Component>().OfType<IDoorLock>().FirstOrDefault();
        if (lockable is null)
        {
            Debug.LogWarning($"LoadGame: '{doorName}' has no lock");
            return;
        }
        lockable.Lock = false;
    }

    static GameObject? Found(string name)
    {
        var go = GameObject.Find(name);
        if (go is null) Debug.Log($"LoadGame: no '{name}' in the scene; skipped");
        return go;
    }

    static void Remove(GameObject? go)
    {
        if (!go) return;
        go!.SetActive(false);
        EngineObject.Destroy(go);
    }
}

/*
 * Guards the static game state in VariblesGlobal: what each field starts with and that
 * ResetForTests brings it all back. The Defaults table is the single source for the tests, which
 * reach the fields by name through reflection. One test compares the table with the real field
 * list in both directions, so a field added to the class without a row here fails. ArrayPoinstSon
 * is left out of the table and checked separately, since it is a list that is kept and emptied
 * rather than assigned.
 */
using System.Reflection;
using Nightlatch.Game.Core;

namespace Nightlatch.Game.Tests.Core;

public class VariblesGlobalTests : IDisposable
{
    /// <summary>
    /// The state is static and shared by the whole test process, so it is reset before each test as
    /// well as after it. A test elsewhere that left values behind would otherwise spoil the check
    /// of the defaults.
    /// </summary>
    public VariblesGlobalTests() => VariblesGlobal.ResetForTests();

    public void Dispose() => VariblesGlobal.ResetForTests();

    // Every field and its value at process start.
    public static TheoryData<string, object?> Defaults => new()
    {
        { "Sensitivity", 0.7f }, { "SelectObject", "" }, { "SelectObjectPRE", "" },
        { "SelectObjectDrop", false }, { "SelectObjectShoot", false }, { "SelectObject_gm", null },
        { "ActionDropDown", false }, { "infoboxText", "" }, { "sceneName", "" }, { "EnergyDrinks", 0 },
        { "EnergyClick", false }, { "ScrollBackPack", 0 }, { "ShowBackPack", false }, { "GameMode", 0 },
        { "GameModeEnemy", 0 }, { "_Save_Enemy1", 0 }, { "GamePause", false }, { "LIFE", 5 },
        { "PlayerSit", false }, { "PlayerDead", false }, { "PlayerHide", false }, { "PistolBullet", 1 },
        { "LoadScene", "" }, { "SonSee", false }, { "DogSee", false }, { "WinWin", false },
        { "MainLoadCols", 0 }, { "SelectLanguage", "" }, { "Money", 0 }, { "_Canvas", null },
        { "_FlashLight", null }, { "LoadPoinstSon", 0 }, { "LoadPoinstSon2", 0 }, { "Moved", false },
        { "IcoPunch", false }, { "IcoPunchBackPack", false }, { "IcoPunchDrop", false },
        { "G0_Code_Podval", 0 }, { "G0_Code_Monuments1", 0 }, { "G0_Code_Monuments2", 0 },
        { "G0_Code_Monuments3", 0 }, { "G0_Engine_Cepp", 0 }, { "G0_Engine_Benzin", 0 },
        { "G0_Benzin_Kanistra", 0 }, { "G0_password_nout", "" }, { "G0_Code_Door2_nout", "" },
        { "G0_deadposition", 0 }, { "G1_ColsVentil", 0 }, { "G2_promo_value", 0 }, { "G2_diod_black", 0 },
        { "G2_diod_white", 0 }, { "G2_diod_red", 0 }, { "G2_diod_green", 0 }, { "G2_diod_blue", 0 },
        { "G2_diod_yellow", 0 }, { "G2_password_alarm", "" }, { "G2_password_enter", false },
        { "G2_CODEnumber", "" }, { "AdmobNPA", 0 }, { "_DEBUG", false }, { "AdmobInterShow", 0 },
        { "_StateInternet", 0 }, { "_AdsVersion2", 0 }, { "ShowADinterClosed", 0 },
        { "ShowADrewadClosed", 0 }, { "PresentWaitADrewad", 0 }, { "HideBanner", 0 }, { "ADcounter", 0 },
        { "ADrewadShowed", 0 }, { "_HandleRewardBasedVideoRewarded", 0 },
    };

    /// <summary>
    /// Throws with the field's name when it is not found, so a renamed field gives a readable
    /// failure instead of a null reference.
    /// </summary>
    static FieldInfo Field(string name)
        => typeof(VariblesGlobal).GetField(name, BindingFlags.Public | BindingFlags.Static)
           ?? throw new InvalidOperationException($"VariblesGlobal has no field {name}");

    [Theory]
    [MemberData(nameof(Defaults))]
    public void Field_starts_at_its_default(string name, object? value)
    {
        Assert.Equal(value, Field(name).GetValue(null));
    }

    [Fact]
    public void Every_field_has_a_default_in_the_table_and_no_string_is_null()
    {
        var named = Defaults.Select(row => (string)row[0]).ToHashSet();
        var fields = typeof(VariblesGlobal).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.Name != nameof(VariblesGlobal.ArrayPoinstSon))
            .ToArray();

        // Both name lists are sorted and compared whole. A field without a row fails, and so does
        // a row whose field is gone.
        Assert.Equal(named.Order(), fields.Select(f => f.Name).Order());
        Assert.All(fields.Where(f => f.FieldType == typeof(string)), f => Assert.NotNull(f.GetValue(null)));
    }

    [Fact]
    public void Reset_restores_every_field_after_play_changed_them()
    {
        // A fresh context comes first because the test creates a GameObject, which serves as the
        // changed value for the object fields.
        EngineContext.Reset(1);
        var canvas = new GameObject("Canvas");
        foreach (var row in Defaults)
        {
            var field = Field((string)row[0]);
            // Each type gets a value that differs from every default of that type in the table:
            // LIFE goes from 5 to -7, Sensitivity from 0.7 to 3.5, and the flags all start false.
            // A field that the reset forgets therefore cannot pass by chance. The last arm hands
            // out a GameObject, so a new field of some other type needs an arm of its own, or
            // SetValue throws.
            object changed = field.FieldType switch
            {
                var t when t == typeof(float) => 3.5f,
                var t when t == typeof(int) => -7,
                var t when t == typeof(bool) => true,
                var t when t == typeof(string) => "Axe",
                _ => canvas,
            };
            field.SetValue(null, changed);
        }
        VariblesGlobal.ArrayPoinstSon.Add(new Vector3(1, 2, 3));

        VariblesGlobal.ResetForTests();

        // The whole table is checked only after the one reset, so a field that the reset skips
        // still holds its changed value here.
        foreach (var row in Defaults)
            Assert.Equal(row[1], Field((string)row[0]).GetValue(null));
        Assert.Empty(VariblesGlobal.ArrayPoinstSon);
    }

    [Fact]
    public void Son_points_are_one_list_for_the_whole_process()
    {
        // The reference is taken before the reset and compared after it. ResetForTests has to
        // clear this list and not replace it, or code that kept the reference would go on reading
        // an old one.
        var list = VariblesGlobal.ArrayPoinstSon;
        list.Add(Vector3.UnitX);
        VariblesGlobal.ResetForTests();

        Assert.Same(list, VariblesGlobal.ArrayPoinstSon);
        // IsInitOnly is true for a readonly field, which rules out that anything reassigns the
        // list later.
        Assert.True(typeof(VariblesGlobal).GetField(nameof(VariblesGlobal.ArrayPoinstSon))!.IsInitOnly);
    }
}

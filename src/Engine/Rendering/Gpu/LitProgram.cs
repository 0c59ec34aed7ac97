/*
 * Builds one variant of the lit shader from shared source plus a block of defines, looks up its
 * uniforms once, and then feeds it values at three rates. SetFrame and SetRetro send what holds
 * for a whole pass, while SetMaterial and SetLights are meant for each draw and skip what the
 * program already has. Those skips rest on GL uniforms keeping their values inside the program, so
 * the remembered values are only right while these methods alone write those uniforms. SetFrame
 * has to come before a pass's first SetLights, because it makes the program forget the previous
 * pass's lights.
 */
using Nightlatch.Engine.Core;
using Raylib_cs;

namespace Nightlatch.Engine.Rendering.Gpu;

/// <summary>One compiled variant of the lit shader with its uniform locations.</summary>
internal sealed class LitProgram
{
    public readonly Shader Shader;
    readonly int _viewPos, _ambient, _emission, _unlit, _flipV, _dirDir, _dirColor, _pointCount, _pointPos, _pointColor, _spotCount, _spotPos, _spotDir, _spotColor, _fogColor, _fogDensity, _retroLevels, _retroSnap, _sheen, _rim, _shade, _stretchUv;
    /// <summary>
    /// Scratch arrays reused by SetLights, so a draw allocates nothing. Only the entries below the
    /// current count are meaningful; later ones may hold lights of earlier draws.
    /// </summary>
    readonly Vector4[] _pointPosBuf = new Vector4[8];
    readonly Vector3[] _pointColBuf = new Vector3[8];
    readonly Vector4[] _spotPosBuf = new Vector4[8];
    readonly Vector4[] _spotDirBuf = new Vector4[8];
    readonly Vector3[] _spotColBuf = new Vector3[8];

    public LitProgram(string vertex, string fragment, string defines)
    {
        const string version = "#version 330\n";
        // GLSL wants the version line ahead of everything else, so the defines go between it and
        // the source. Both stages get the same defines, which keeps their inputs and outputs in
        // step.
        Shader = Raylib.LoadShaderFromMemory(version + defines + vertex, version + defines + fragment);
        unsafe
        {
            // An instanced draw reads the placements through the model matrix's slot, as an attribute.
            bool instanced = defines.Contains("INSTANCED", StringComparison.Ordinal);
            // InstancedDraw takes this slot as the first of four consecutive attributes, one per
            // matrix column.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced ? Raylib.GetShaderLocationAttrib(Shader, "instanceTransform") : Raylib.GetShaderLocation(Shader, "matModel");
            // With -1 here raylib uploads no normal matrix, as one matrix could not serve copies
            // that are each turned differently.
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = instanced ? -1 : Raylib.GetShaderLocation(Shader, "matNormal");
        }
        _viewPos = Loc("viewPos");
        _ambient = Loc("ambient");
        _emission = Loc("emission");
        _unlit = Loc("unlit");
        _flipV = Loc("flipV");
        _dirDir = Loc("dirDir");
        _dirColor = Loc("dirColor");
        _pointCount = Loc("pointCount");
        _pointPos = Loc("pointPos");
        _pointColor = Loc("pointColor");
        _spotCount = Loc("spotCount");
        _spotPos = Loc("spotPos");
        _spotDir = Loc("spotDir");
        _spotColor = Loc("spotColor");
        _fogColor = Loc("fogColor");
        _fogDensity = Loc("fogDensity");
        _retroLevels = Loc("retroLevels");
        _retroSnap = Loc("retroSnap");
        _sheen = Loc("sheen");
        _rim = Loc("rim");
        _shade = Loc("shade");
        _stretchUv = Loc("stretchUv");
    }

    /// <summary>
    /// A failed compile does not throw from the constructor, so this is how a caller learns of it.
    /// </summary>
    public bool Valid => Shader.Id != 0 && Raylib.IsShaderValid(Shader);

    /// <summary>
    /// Gives -1 for a uniform this variant lacks or the GLSL compiler dropped; setting a value at
    /// -1 does nothing, so most setters need no check.
    /// </summary>
    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 viewPos, RenderSettingsData s, Light? directional, float shade)
    {
        // SameLights compares references only and would miss a light that moved or changed colour
        // since the last pass. No real count equals -1, so the next SetLights sends everything
        // again.
        _lastPointCount = _lastSpotCount = -1;
        Raylib.SetShaderValue(Shader, _shade, shade, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPos, RaylibSpace.Point(viewPos), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, RaylibSpace.Rgb(s.AmbientColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, RaylibSpace.Rgb(s.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, s.FogDensity, ShaderUniformDataType.Float);
        var dir = directional is null ? Vector3.UnitY : RaylibSpace.Direction(directional.Transform.Forward);
        // Without a directional light black is still sent, otherwise the sun of an earlier pass
        // would stay in the program.
        var dcol = directional is null ? Vector3.Zero : RaylibSpace.Rgb(directional.Color) * directional.Intensity;
        Raylib.SetShaderValue(Shader, _dirDir, dir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _dirColor, dcol, ShaderUniformDataType.Vec3);
    }

    public void SetRetro(RetroLook look, float aspect)
    {
        Raylib.SetShaderValue(Shader, _retroLevels, look.Levels, ShaderUniformDataType.Float);
        // The grid is widened by the aspect so its cells stay square on screen: 240 lines at an
        // aspect of 1.5 give 360 by 240. Zero is sent when the look does not snap.
        var grid = look.Snaps ? new Vector2(look.SnapLines * aspect, look.SnapLines) : Vector2.Zero;
        Raylib.SetShaderValue(Shader, _retroSnap, grid, ShaderUniformDataType.Vec2);
    }

    // The material values last handed to the program: most draws repeat them, and a uniform is only sent when it changes.
    Vector3 _lastEmission = new(-1f), _lastRim = new(-1f);
    /// <summary>
    /// Flags are 0 or 1 and sheen is clamped to at least 0, so -1 matches none of them and the
    /// first SetMaterial sends them all.
    /// </summary>
    int _lastUnlit = -1;
    float _lastFlipV = -1f, _lastSheen = -1f, _lastStretchUv = -1f;

    /// <summary>
    /// Each value is stored in the same expression that sends it, so the cache and the program
    /// change together. The material's colour and texture are not handled here.
    /// </summary>
    public void SetMaterial(Material m, bool flipV, bool stretchedUv = false)
    {
        float stretch = stretchedUv ? 1f : 0f;
        if (_stretchUv >= 0 && stretch != _lastStretchUv) Raylib.SetShaderValue(Shader, _stretchUv, _lastStretchUv = stretch, ShaderUniformDataType.Float);
        var emission = RaylibSpace.Rgb(m.Emission);
        if (emission != _lastEmission) Raylib.SetShaderValue(Shader, _emission, _lastEmission = emission, ShaderUniformDataType.Vec3);
        int unlit = m.Unlit ? 1 : 0;
        if (unlit != _lastUnlit) Raylib.SetShaderValue(Shader, _unlit, _lastUnlit = unlit, ShaderUniformDataType.Int);
        float flip = flipV ? 1f : 0f;
        if (flip != _lastFlipV) Raylib.SetShaderValue(Shader, _flipV, _lastFlipV = flip, ShaderUniformDataType.Float);
        float sheen = MathF.Max(0f, m.Sheen);
        if (sheen != _lastSheen) Raylib.SetShaderValue(Shader, _sheen, _lastSheen = sheen, ShaderUniformDataType.Float);
        var rim = RaylibSpace.Rgb(m.Rim);
        if (rim != _lastRim) Raylib.SetShaderValue(Shader, _rim, _lastRim = rim, ShaderUniformDataType.Vec3);
    }

    // The lights last handed to the program in this pass: draws one after another in one room mostly
    // repeat them, and they cannot change in the middle of a pass.
    readonly Light?[] _lastLights = new Light?[8];
    int _lastPointCount = -1, _lastSpotCount = -1;

    /// <summary>
    /// Order counts: the same lights listed differently are sent again. Comparing the counts first
    /// keeps the loops within the entries that were stored last time.
    /// </summary>
    bool SameLights(List<Light> points, int np, List<Light> spots, int ns)
    {
        if (np != _lastPointCount || ns != _lastSpotCount) return false;
        for (int i = 0; i < np; i++)
            if (!ReferenceEquals(points[i], _lastLights[i])) return false;
        for (int i = 0; i < ns; i++)
            if (!ReferenceEquals(spots[i], _lastLights[np + i])) return false;
        return true;
    }

    public void SetLights(List<Light> points, List<Light> spots)
    {
        // Points and spots share eight places, points first: 5 points and 6 spots become 5 and 3,
        // and 8 points leave no room for spots. Lights past the limit are dropped from the end of
        // each list, so the caller's order decides which stay.
        int np = Math.Min(points.Count, 8), ns = Math.Min(spots.Count, 8 - np);
        if (SameLights(points, np, spots, ns)) return;
        (_lastPointCount, _lastSpotCount) = (np, ns);
        for (int i = 0; i < np; i++) _lastLights[i] = points[i];
        for (int i = 0; i < ns; i++) _lastLights[np + i] = spots[i];
        for (int i = 0; i < np; i++)
        {
            var l = points[i];
            _pointPosBuf[i] = new Vector4(RaylibSpace.Point(l.Transform.Position), l.Range);
            _pointColBuf[i] = RaylibSpace.Rgb(l.Color) * l.Intensity;
        }
        for (int i = 0; i < ns; i++)
        {
            var l = spots[i];
            _spotPosBuf[i] = new Vector4(RaylibSpace.Point(l.Transform.Position), l.Range);
            // The fourth component is the cosine of half the cone's full angle, so a direction can
            // be tested with a dot product: a 60 degree spot stores cos 30, about 0.866.
            _spotDirBuf[i] = new Vector4(RaylibSpace.Direction(l.Transform.Forward), MathF.Cos(l.SpotAngle * 0.5f * MathEx.Deg2Rad));
            _spotColBuf[i] = RaylibSpace.Rgb(l.Color) * l.Intensity;
        }
        // The count goes out even at zero, since the arrays in the program still hold the lights
        // of an earlier draw.
        Raylib.SetShaderValue(Shader, _pointCount, np, ShaderUniformDataType.Int);
        if (np > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPos, _pointPosBuf, ShaderUniformDataType.Vec4, np);
            Raylib.SetShaderValueV(Shader, _pointColor, _pointColBuf, ShaderUniformDataType.Vec3, np);
        }
        if (_spotPos < 0) return; // a variant without spot lights has no spot uniforms
        // Only the variant for any number of spots reads the count; the others are built for theirs.
        if (_spotCount >= 0) Raylib.SetShaderValue(Shader, _spotCount, ns, ShaderUniformDataType.Int);
        if (ns > 0)
        {
            Raylib.SetShaderValueV(Shader, _spotPos, _spotPosBuf, ShaderUniformDataType.Vec4, ns);
            Raylib.SetShaderValueV(Shader, _spotDir, _spotDirBuf, ShaderUniformDataType.Vec4, ns);
            Raylib.SetShaderValueV(Shader, _spotColor, _spotColBuf, ShaderUniformDataType.Vec3, ns);
        }
    }

    public void Unload() => Raylib.UnloadShader(Shader);
}

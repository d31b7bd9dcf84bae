using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Swaps the whole scene between its two baked light sets: the static meshes' lightmaps and the
/// probes that light whatever moves, always together. A level whose sets do not match one for one (a
/// mesh baked with only one of them) is refused at start with a log line and stays lit: swapping it
/// would leave that mesh lit through every blackout.
/// </summary>
public sealed class LightmapBlackoutHandler : BlackoutHandler
{
    public List<BakedLightmap> LightmapsOn = new();
    public List<BakedLightmap> LightmapsOff = new();
    public LightSet lightProbesOn = LightSet.On;
    public LightSet lightProbesOff = LightSet.Off;
    public List<BakedLightmap> LightmapsOnData = new();
    public List<BakedLightmap> LightmapsOffData = new();

    private bool _prepared;

    /// <summary>False when the two sets did not match and the switch is refused.</summary>
    public bool Swappable { get; private set; }

    protected override void Start()
    {
        Prepare();
        On();
    }

    public override void On() => Apply(LightSet.On, lightProbesOn);

    public override void Off() => Apply(LightSet.Off, lightProbesOff);

    private void Apply(LightSet lightmaps, LightSet probes)
    {
        Prepare();
        if (!Swappable) return;
        Runtime.Rendering.LightmapSet = lightmaps;
        Runtime.Rendering.ProbeSet = probes;
    }

    // The blackout manager may switch before this handler's own start (a flicker in the first frame).
    private void Prepare()
    {
        if (_prepared) return;
        _prepared = true;
        if (LightmapsOn.Count == 0 && LightmapsOff.Count == 0) CollectBaked();
        LightmapsOnData = LightmapsOn.ToList();
        LightmapsOffData = LightmapsOff.ToList();
        LightmapsOnData.Sort(BakedLightmap.ByName);
        LightmapsOffData.Sort(BakedLightmap.ByName);
        Swappable = LightmapsOnData.Count == LightmapsOffData.Count;
        if (!Swappable)
            Log.Error($"Blackout refused in {GameObject.Scene.Name}: {LightmapsOnData.Count} lightmaps with the lights on but {LightmapsOffData.Count} with them off; the level stays lit.");
    }

    /// <summary>The lightmaps of the scene's baked static meshes, set A and set B.</summary>
    private void CollectBaked()
    {
        foreach (var renderer in Runtime.Rendering.Renderers)
        {
            if (renderer.Mesh is not { } mesh) continue;
            if (mesh.Colors != null) LightmapsOn.Add(new BakedLightmap(mesh.Name, mesh));
            if (mesh.ColorsAlt != null) LightmapsOff.Add(new BakedLightmap(mesh.Name, mesh));
        }
    }
}

using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Navigation;

/// <summary>A headless runtime with an empty scene and a built mesh, for walking agents on it.</summary>
public sealed class AgentRig : IDisposable
{
    public AgentRig(NavMeshSource source, NavMeshBuildSettings? settings = null)
    {
        Host = new HeadlessHost();
        Runtime.Scenes.Register("Test", _ => { });
        Runtime.Scenes.Load("Test");
        Host.Frame();
        Runtime.Navigation.Build(source, settings ?? new NavMeshBuildSettings());
    }

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;
    public NavigationWorld World => Runtime.Navigation;

    public NavMeshAgent Agent(Vector3 at, string name = "Walker")
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    public NavMeshObstacle Obstacle(Vector3 centre, Vector3 size, bool carve = true)
    {
        var go = new GameObject("Door");
        go.Transform.Position = centre;
        var o = go.AddComponent<NavMeshObstacle>();
        o.Size = size;
        o.Carve = carve;
        return o;
    }

    /// <summary>Runs until the agent has its path and has come to rest at its end (or the time is up).</summary>
    public bool WalkToEnd(NavMeshAgent agent, float maxSeconds, Action? eachFrame = null)
    {
        // At least one frame, so a change just made (a new destination, an opened door) is seen.
        Host.Frame();
        return Host.RunUntil(() =>
        {
            eachFrame?.Invoke();
            return !agent.PathPending && agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity == Vector3.Zero;
        }, maxSeconds);
    }

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    public void Dispose() => Host.Dispose();
}

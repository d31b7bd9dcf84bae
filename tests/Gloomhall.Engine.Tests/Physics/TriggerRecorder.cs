namespace Gloomhall.Engine.Tests.Physics;

/// <summary>Writes every trigger callback of its object into a shared log, as "object enter/exit other".</summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Events { get; set; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add($"{Name} enter {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"{Name} exit {other.Name}");
}

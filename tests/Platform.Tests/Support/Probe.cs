using Pelloria.Platform.Core;

namespace Pelloria.Platform.Tests.Support;

/// <summary>A component that writes each lifecycle handler it receives, with its object's name, to a log.</summary>
public class Probe : Component
{
    public EventLog? Log { get; set; }

    /// <summary>Runs inside Update, after it has been logged.</summary>
    public Action<Probe>? OnUpdate { get; set; }

    private void Write(string what) => Log?.Add($"{what}:{SceneObject.Name}");

    /// <summary>Hand the log over before the component wakes: <c>obj.AddComponent(new Probe { Log = log })</c>.</summary>
    public override void Awake() => Write("Awake");

    public override void OnEnable() => Write("OnEnable");
    public override void Start() => Write("Start");
    public override void FixedUpdate() => Write("FixedUpdate");

    public override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }

    public override void LateUpdate() => Write("LateUpdate");
    public override void OnDisable() => Write("OnDisable");
    public override void OnDestroy() => Write("OnDestroy");
}

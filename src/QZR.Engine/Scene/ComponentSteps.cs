using System.Collections.Concurrent;
using System.Reflection;

namespace QZR.Engine;

internal enum StepKind
{
    Physics,
    Frame,
    Animate,
    Late,
    Arrange,
}

/// <summary>Per step, the running components whose class overrides it; nothing else costs anything per frame.</summary>
internal sealed class ComponentSteps
{
    // In the order of StepKind.
    private static readonly string[] Methods =
    [
        nameof(Component.PhysicsStep), nameof(Component.Frame), nameof(Component.Animate), nameof(Component.LateFrame),
        nameof(Component.Arrange),
    ];

    private static readonly ConcurrentDictionary<Type, int[]> StepsByType = new();

    private readonly List<(Component Component, int Epoch)>[] _lists = [[], [], [], [], []];
    private readonly Queue<Component> _newcomers = new();

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            _newcomers.Enqueue(component);
        foreach (var step in StepsByType.GetOrAdd(component.GetType(), OverriddenSteps))
            _lists[step].Add((component, component.RunEpoch));
    }

    public void RunFirstFrames()
    {
        while (_newcomers.TryDequeue(out var component))
        {
            if (!component.IsRunning || component.HadFirstFrame)
                continue;
            component.HadFirstFrame = true;
            component.FirstFrame();
        }
    }

    // Retired places leave the list in the same pass; those of components enlisted meanwhile wait for the next. A place retired after
    // its turn, by a later component, leaves next time: until then it is passed over like any retired place.
    public void Run(StepKind step)
    {
        var list = _lists[(int)step];
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < list.Count; i++)
        {
            var (component, epoch) = list[i];
            if (epoch != component.RunEpoch)
                continue;
            if (i < count && component.HadFirstFrame)
                Take(step, component);

            // Until a place has retired, each stays where it is.
            if (kept != i)
                list[kept] = list[i];
            kept++;
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static void Take(StepKind step, Component component)
    {
        switch (step)
        {
            case StepKind.Physics:
                component.PhysicsStep();
                break;
            case StepKind.Frame:
                component.Frame();
                break;
            case StepKind.Animate:
                component.Animate();
                break;
            case StepKind.Late:
                component.LateFrame();
                break;
            case StepKind.Arrange:
                component.Arrange();
                break;
        }
    }

    private static int[] OverriddenSteps(Type type) => Enumerable.Range(0, Methods.Length)
        .Where(step => type.GetMethod(Methods[step], BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType is { } declarer
            && declarer != typeof(Component))
        .ToArray();
}

using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Tests.Runtime;

/// <summary>
/// Plays a short script of lifecycle actions on a fresh world and tells what the probes heard. Commands, split by
/// ';': "obj A", "obj C under A", "add a to A", "hide A", "show A", "disable a", "enable a", "move C under A", "destroy A"
/// (an object or a probe), "frame", and to run a command inside a later frame: "in update: COMMAND" (the next
/// frame's Update, before any probe's), "in input: COMMAND" (the next frame's input, where button handlers run) and
/// "in load: COMMAND" (the build of a scene loaded in the background, which shows it in its second frame; the
/// script's root objects survive the load). Objects are capitalised, probes lower case. The result marks each
/// frame's start with "|" and leaves out FixedUpdate and LateUpdate, which other tests pin down.
/// </summary>
internal sealed class LifecycleScript : IDisposable
{
    private readonly World world = TestWorlds.Create();
    private readonly List<string> log = [];
    private readonly Dictionary<string, GameObject> objects = [];
    private readonly Dictionary<string, Probe> probes = [];
    private readonly Hooks hooks;
    private int loads;

    private LifecycleScript()
    {
        var holder = world.CreateObject("hooks");
        world.KeepAcrossScenes(holder);
        hooks = holder.AddComponent<Hooks>();
    }

    public static string Play(string script)
    {
        using var play = new LifecycleScript();
        foreach (var command in script.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            play.Run(command);
        }
        return string.Join(" ", play.log.Where(static e => !e.EndsWith(":FixedUpdate") && !e.EndsWith(":LateUpdate")));
    }

    private void Run(string command)
    {
        if (command.StartsWith("in update:"))
        {
            var inner = command["in update:".Length..].Trim();
            hooks.EveryUpdate = () =>
            {
                hooks.EveryUpdate = null;
                Run(inner);
            };
            return;
        }
        if (command.StartsWith("in input:"))
        {
            var inner = command["in input:".Length..].Trim();
            world.GetSystem<InputHook>().Next = () => Run(inner);
            return;
        }
        if (command.StartsWith("in load:"))
        {
            var inner = command["in load:".Length..].Trim();
            var scene = $"scene {++loads}";
            world.Scenes.Register(new SceneDefinition(scene, _ => Run(inner)));
            world.Scenes.LoadAsync(scene);
            return;
        }
        var words = command.Split(' ');
        switch (words)
        {
            case ["frame"]:
                log.Add("|");
                world.Step(TestWorlds.Frame);
                break;
            case ["obj", var name]:
                objects[name] = world.CreateObject(name);
                world.KeepAcrossScenes(objects[name]);
                break;
            case ["obj", var name, "under", var parent]:
                objects[name] = world.CreateObject(name, objects[parent].transform);
                break;
            case ["add", var label, "to", var name]:
                probes[label] = objects[name].AddComponent(new Probe(log, label));
                break;
            case ["move", var name, "under", var parent]:
                objects[name].transform.SetParent(objects[parent].transform);
                break;
            case ["hide", var name]:
                objects[name].SetActive(false);
                break;
            case ["show", var name]:
                objects[name].SetActive(true);
                break;
            case ["disable", var label]:
                probes[label].enabled = false;
                break;
            case ["enable", var label]:
                probes[label].enabled = true;
                break;
            case ["destroy", var name] when objects.TryGetValue(name, out var gameObject):
                world.Destroy(gameObject);
                break;
            case ["destroy", var label]:
                world.Destroy(probes[label]);
                break;
            default:
                throw new ArgumentException($"Unknown script command \"{command}\".", nameof(command));
        }
    }

    public void Dispose() => world.Dispose();
}

using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace RaftGame.Tests.Structure;

/// <summary>
/// Every run keeps its state in its own engine context, so that two runs share a process and tests run in parallel:
/// no assembly of the game keeps state in a static field.
/// </summary>
public sealed class StaticStateTests
{
    private static readonly Assembly[] GameAssemblies =
    [
        typeof(Engine.App.EngineContext).Assembly,
        typeof(Engine.Raylib.RaylibRenderer).Assembly,
        typeof(Game.Scripts.Saves.GameSave).Assembly,
        typeof(Game.Content.GameContent).Assembly,
        typeof(GameSession).Assembly,
    ];

    // Object ids are unique in the whole process and handed out atomically; no run reads another's.
    private static readonly string[] Allowed = ["Engine.Objects.EngineObject._nextInstanceId"];

    // Collections whose contents change: a static one of these is shared state even when the field is read-only.
    private static readonly Type[] MutableCollections = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Stack<>), typeof(Queue<>), typeof(LinkedList<>)];

    private static IEnumerable<string> StaticState()
    {
        foreach (var assembly in GameAssemblies)
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.Contains('<')) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute))) continue;
                var name = $"{type.FullName}.{field.Name}";
                if (Allowed.Contains(name)) continue;
                if (!field.IsInitOnly) yield return name + " can be assigned";
                else if (IsMutableCollection(field.FieldType)) yield return name + " is a shared " + field.FieldType.Name;
            }
        }
    }

    private static bool IsMutableCollection(Type type) =>
        type.IsGenericType && MutableCollections.Contains(type.GetGenericTypeDefinition())
        || (typeof(IList).IsAssignableFrom(type) && type.Namespace == "System.Collections");

    [Fact]
    public void No_assembly_of_the_game_keeps_run_state_in_a_static_field()
    {
        Assert.Empty(StaticState());
    }
}

/*
 * Reflection gathers the marked static methods once, in the constructor, into one sorted list, and
 * Run invokes the entries of the stage it is given. Nothing records which stages have run, so the
 * caller sets their order and a repeated call runs the hooks again.
 */
using System.Reflection;
using Engine.Logging;

namespace Engine.App;

/// <summary>Finds the start-up hooks of the game's assemblies and runs those of one stage, in a fixed order.</summary>
public sealed class StartupHooks
{
    private readonly List<(StartupStage Stage, MethodInfo Method)> _hooks = new();

    public StartupHooks(IEnumerable<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        foreach (var attr in method.GetCustomAttributes<StartupHookAttribute>())
        {
            // Checked while scanning, so a hook with parameters fails construction before any hook
            // has run.
            if (method.GetParameters().Length != 0) throw new InvalidOperationException($"Start-up hook {type.Name}.{method.Name} must take no parameters.");
            _hooks.Add((attr.Stage, method));
        }
        // Within a stage hooks run in a stable order: by class name, then declaration.
        _hooks.Sort((a, b) =>
        {
            var byStage = a.Stage.CompareTo(b.Stage);
            if (byStage != 0) return byStage;
            var byType = string.CompareOrdinal(a.Method.DeclaringType!.FullName, b.Method.DeclaringType!.FullName);
            // List.Sort is unstable; the token settles ties within one class.
            return byType != 0 ? byType : a.Method.MetadataToken.CompareTo(b.Method.MetadataToken);
        });
    }

    public void Run(StartupStage stage)
    {
        foreach (var (s, method) in _hooks)
        {
            if (s != stage) continue;
            try { method.Invoke(null, null); }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                // Invoke wraps what a hook throws; the inner exception is logged and the loop goes
                // on to the next hook.
                Log.Exception(ex.InnerException, $"start-up hook {method.DeclaringType!.Name}.{method.Name}");
            }
        }
    }
}

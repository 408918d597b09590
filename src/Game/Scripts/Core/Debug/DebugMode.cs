/*
 * Bit flags that CoreDebug tests before writing each log level.
 */
namespace Game.Scripts.Core.Debug;

[Flags]
public enum DebugMode
{
    Log = 1,
    LogWarning = 2,
    LogError = 4,
    All = 7,
}

using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services;

/// <summary>Recording activities that report screen insets, and calls written as text.</summary>
internal static class Activities
{
    /// <summary>Answers the two insets and the test's own calls; null for any other call.</summary>
    public static RecordingActivity WithInsets(float top = 0, float bottom = 0, Dictionary<string, Func<object?[], object?>>? answers = null) =>
        new((method, args) => method switch
        {
            "GetTopNativeOffset" => top,
            "GetBottomNativeOffset" => bottom,
            _ => answers is not null && answers.TryGetValue(method, out var answer) ? answer(args) : null,
        });

    public static List<string> Described(this RecordingActivity activity) =>
        [.. activity.Calls.Select(call => call.Args.Length == 0 ? call.Method : call.Method + "(" + string.Join(", ", call.Args) + ")")];
}

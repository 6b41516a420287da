using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Zeth.Server.Storage;

/// <summary>
/// How state that servers share is written down: the properties that can be set or that a constructor takes; what a
/// type only computes from them is left out.
/// </summary>
static class StateForm
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OnlyWhatIsKept } },
    };

    static void OnlyWhatIsKept(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
            return;
        for (int at = info.Properties.Count - 1; at >= 0; at--)
        {
            var property = info.Properties[at];
            if (property.Set is null && property.AssociatedParameter is null)
                info.Properties.RemoveAt(at);
        }
    }
}

using Vorrun.Game.Data.Ids;

namespace Vorrun.Game.Field;

/// <summary>
/// The dig field's field data of both sides (0 main, 1 free). The table lives while a field scene
/// does: the scene opens it on its first frame and drops it when it is destroyed. Missions read the
/// revealed cells of the fields through <see cref="AllCurrentFields"/>.
/// </summary>
public sealed partial class GameFieldScene
{
    private static Dictionary<int, VorrunFieldData>? allFieldData;

    /// <summary>The field data of side 0 and then side 1, each where present; empty while no field scene runs.</summary>
    public static IEnumerable<VorrunFieldData> AllCurrentFields
    {
        get
        {
            if (allFieldData is null)
            {
                yield break;
            }

            foreach (var side in new[] { 0, 1 })
            {
                if (allFieldData.TryGetValue(side, out var data))
                {
                    yield return data;
                }
            }
        }
    }

    internal static void OpenFieldTable() => allFieldData = [];

    internal static void DropFieldTable()
    {
        allFieldData?.Clear();
        allFieldData = null;
    }

    /// <summary>The side's field data, made for the stage when the side has none yet; later reads give the same object.</summary>
    internal static VorrunFieldData FieldDataOf(int side, FullStageId fullStageId)
    {
        allFieldData ??= [];
        if (!allFieldData.TryGetValue(side, out var data))
        {
            data = new VorrunFieldData { SaveNo = side, FullStageID = fullStageId };
            allFieldData[side] = data;
        }

        return data;
    }
}

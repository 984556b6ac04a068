using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Ui.Small;

namespace Vorrun.Game.Field.Workers;

/// <summary>Loads the worker figures by the creature's form and puts the creature's pictures in.</summary>
public static class FieldPluffinProcs
{
    public const string KarePath = "Alias/GameField/FieldPluffin_{0}a_15";
    public const string ExitPath = "Alias/GameField/FieldPluffin_{0}a_16";
    public const string FinishedPath = "Alias/GameField/FieldPluffin_{0}a_18";
    public const string FinishedEffectPath = "Alias/GameField/FieldPluffin_a_18ef";

    /// <summary>The working motions by skill − 1: dig, cut, break, fight, restore.</summary>
    public static readonly string[] pathes =
    [
        "Alias/GameField/FieldPluffin_{0}b_09",
        "Alias/GameField/FieldPluffin_{0}b_10",
        "Alias/GameField/FieldPluffin_{0}b_11",
        "Alias/GameField/FieldPluffin_{0}b_12",
        "Alias/GameField/FieldPluffin_{0}b_13",
    ];

    /// <summary>The template path for a form: "{0}" becomes "3" for Muscle, "5" for Mame and nothing for Normal.</summary>
    public static string applyType(string template, OverUIPluffin.PluffinType type) => template.Replace("{0}", Suffix(type), StringComparison.Ordinal);

    public static string Suffix(OverUIPluffin.PluffinType type) => type switch
    {
        OverUIPluffin.PluffinType.Muscle => "3",
        OverUIPluffin.PluffinType.Mame => "5",
        _ => "",
    };

    /// <summary>The working motion of a skill (1 to 5) under the parent, with the creature's pictures.</summary>
    public static VRNPluffinSpriteReplaceGuide? LoadMotionPrefab(int pluffinId, OverUIPluffin.PluffinType type, int skill, Transform? parent)
    {
        var path = pathes[Math.Clamp(skill, 1, pathes.Length) - 1];
        var guide = Create(applyType(path, type), parent).GetComponent<VRNPluffinSpriteReplaceGuide>();
        PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(guide, pluffinId);
        return guide;
    }

    public static SceneObject LoadKarePrefab(int pluffinId, OverUIPluffin.PluffinType type, Transform? parent) => LoadFigure(KarePath, pluffinId, type, parent);

    public static SceneObject LoadExitPrefab(int pluffinId, OverUIPluffin.PluffinType type, Transform? parent) => LoadFigure(ExitPath, pluffinId, type, parent);

    public static SceneObject LoadFinishedPrefab(int pluffinId, OverUIPluffin.PluffinType type, Transform? parent) => LoadFigure(FinishedPath, pluffinId, type, parent);

    public static SceneObject LoadFinishedEffectPrefab(Transform? parent) => Create(FinishedEffectPath, parent);

    public static void ReplaceAlienSprites(VRNPluffinSpriteReplaceGuide? guide, int alienId) =>
        PluffinSpriteRendererProcess.ReplaceAndLoadRelatedAlienSprites(guide, alienId);

    private static SceneObject LoadFigure(string path, int pluffinId, OverUIPluffin.PluffinType type, Transform? parent)
    {
        var obj = Create(applyType(path, type), parent);
        var guide = obj.GetComponent<VRNPluffinSpriteReplaceGuide>();
        if (guide is not null)
        {
            PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(guide, pluffinId);
        }
        else
        {
            PluffinSpriteRendererProcess.ReplaceAndLoadRelatedSprites(obj.GetComponentInChildren<SpriteRendererHolder>(true), pluffinId);
        }

        return obj;
    }

    /// <summary>Created under the parent, on the parent's layer, since figures are drawn by the camera of their layer.</summary>
    private static SceneObject Create(string path, Transform? parent)
    {
        var obj = Aliasing.CreateLocalizedInstance(path, 0, parent);
        if (parent is not null)
        {
            OverUIPart.ChangeLayer(obj, parent.Object.Layer);
        }

        return obj;
    }
}

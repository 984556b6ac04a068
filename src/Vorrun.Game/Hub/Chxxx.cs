using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Hub;

/// <summary>
/// A character figure: its animator plays the idle breathing and takes the pose triggers of the
/// character lines ("001_smile", "002_worry"). Figures are locale-independent templates
/// "Alias/Ch{id}", Zivi's with the outfit suffix ("Alias/Ch001_002").
/// </summary>
public sealed class Chxxx : Behaviour
{
    public const string ZiviId = "001";
    public const string RaduId = "010";

    public Animator? ThisAnime { get; set; }

    /// <summary>The figure path of a character; Zivi's follows the user's current outfit.</summary>
    public static string GetChPath(string id, UserEntry? user) =>
        id == ZiviId ? GetZiviSkinPath(user?.ZiviSkinID ?? 0) : "Alias/Ch" + id;

    /// <summary>"Alias/Ch001_" and the outfit's suffix, or the default outfit for an unknown item.</summary>
    public static string GetZiviSkinPath(int skinId) =>
        "Alias/Ch001_" + (Item.GetInstance()?.GetZiviPrefabSkinType(skinId) ?? Item.DefaultZiviSkin);

    /// <summary>Creates a figure under the parent; null when the template is missing.</summary>
    public static Chxxx? Load(string path, Transform? parent) => Aliasing.LoadCommonPrefab<Chxxx>(path, parent);
}

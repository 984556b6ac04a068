namespace Vorrun.Content.Art.Kit;

/// <summary>The pictures that stand beside the captions of main buttons and window titles.</summary>
public enum KitIcon
{
    Ok,
    Cancel,
    Close,
    Shop,
    Map,
    Ship,
    Revive,
    Mission,
    Book,
    Item,
    Settings,
    Dig,
    Info,
    Mail,
    Video,
    Treasure,
    Junk,
    Parts,
    Bomb,
    Time,
    Stamina,
    Plus,
    Home,
    Music,
    Sound,
    Backup,
}

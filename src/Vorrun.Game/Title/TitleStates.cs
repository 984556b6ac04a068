/*
 * Names two title states; an unset value reads as Alert.
 */
namespace Vorrun.Game.Title;

public enum TitleStates
{
    Alert = 0,
    Main = 1,
}

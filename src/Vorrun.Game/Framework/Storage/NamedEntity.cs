/*
 * Supplies the name each number array is saved under, empty until set.
 */
namespace Vorrun.Game.Framework.Storage;

public class NamedEntity
{
    public string Name { get; set; } = "";
}

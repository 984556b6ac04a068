using System.Globalization;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Data.Save;

/// <summary>Save-tree helpers shared by the player's records.</summary>
public static class UserSaveData
{
    /// <summary>
    /// A record's int table used as a set of numbers (one key per member, its decimal text, with
    /// the value 1; membership is the key being there, whatever its value), and an int key used as
    /// a word of 32 flags.
    /// </summary>
    public static class PitExt
    {
        public static void SetValue(IPit src, int key) => src.Int[Key(key)] = 1;

        public static bool CheckValue(IPit src, int key) => src.IntTable.ContainsKey(Key(key));

        public static void RemoveValue(IPit src, int key) => src.IntTable.Remove(Key(key));

        /// <summary>
        /// Every key as a number, in table order and whatever its value; a key that is not a
        /// number gives 0. A copy, so the set may change while the caller walks it.
        /// </summary>
        public static int[] ListValues(IPit src) => [.. src.IntTable.Select(entry => entry.Key.ToInt())];

        /// <summary>The largest member whose value is not 0; 0 when there is none.</summary>
        public static int GetMaxKeyForInt(IPit src) => SetMembers(src).DefaultIfEmpty(0).Max();

        /// <summary>The smallest member whose value is not 0; 0 when there is none.</summary>
        public static int GetMinKeyForInt(IPit src) => SetMembers(src).DefaultIfEmpty(0).Min();

        /// <summary>Bit idx modulo 32 of the int under the key.</summary>
        public static bool Check32BitsFlag(IPit src, string key, int idx) => (src.Int[key] & Bit(idx)) != 0;

        public static void Set32BitsFlag(IPit src, string key, int idx, bool flag)
        {
            var word = src.Int[key];
            src.Int[key] = flag ? word | Bit(idx) : word & ~Bit(idx);
        }

        public static bool Check32BitsFlag(IPit src, int key, int idx) => Check32BitsFlag(src, Key(key), idx);

        public static void Set32BitsFlag(IPit src, int key, int idx, bool flag) => Set32BitsFlag(src, Key(key), idx, flag);

        private static string Key(int number) => number.ToString(CultureInfo.InvariantCulture);

        private static IEnumerable<int> SetMembers(IPit src) =>
            src.IntTable.Where(entry => entry.Value != 0).Select(entry => entry.Key.ToInt());

        // A shift count is taken modulo 32, which is the flag index the word holds.
        private static int Bit(int idx) => 1 << idx;
    }
}

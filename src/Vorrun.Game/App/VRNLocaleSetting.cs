using Vorrun.Engine.Platform;

namespace Vorrun.Game.App;

/// <summary>The locale, from the device's system language, read once per run: Chinese gives "zh" (1), every other language "ja" (0).</summary>
public static class VRNLocaleSetting
{
    private static string _currentLanguage = "";

    /// <summary>The system language as the platform reports it ("zh-CN", "ja-JP", "en-US"); asked again while the platform cannot name it.</summary>
    public static string CurrentSetting
    {
        get
        {
            if (_currentLanguage.Length == 0)
            {
                _currentLanguage = PlatformServices.Current.Display.SystemLanguage ?? "";
            }

            return _currentLanguage;
        }
    }

    public static int CurrentLocaleIndex => IsChinese ? 1 : 0;

    public static string CurrentLocaleCode => IsChinese ? "zh" : "ja";

    private static bool IsChinese => CurrentSetting.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
}

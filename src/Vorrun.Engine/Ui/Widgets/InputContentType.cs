namespace Vorrun.Engine.Ui.Widgets;

/// <summary>What an input field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Digits, with a minus sign first.</summary>
    IntegerNumber,
}

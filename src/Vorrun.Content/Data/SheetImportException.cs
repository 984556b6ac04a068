namespace Vorrun.Content.Data;

/// <summary>A table's sheet that could not be imported; the message starts with the sheet's file.</summary>
public sealed class SheetImportException(string message, Exception inner) : Exception(message, inner);

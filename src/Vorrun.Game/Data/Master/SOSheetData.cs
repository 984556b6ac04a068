namespace Vorrun.Game.Data.Master;

/// <summary>
/// The importer of one sheet of table <typeparamref name="T"/>. Every sheet of a table adds its rows
/// to the same table: <see cref="CreateSO"/> once, then per sheet a new importer with
/// <see cref="SetSheetID"/>, <see cref="ReadFrom"/> and <see cref="Preprocess"/>.
/// </summary>
public abstract class SOSheetData<T> : PlainSheetBase where T : PlainData, new()
{
    public virtual T CreateSO()
    {
        var table = new T();
        table.Initialize();
        return table;
    }

    public virtual void ReadFrom(List<List<string>> result) => ApplyFrom(result);

    public virtual void SetSheetID(string id) => SheetID = id;

    public virtual void Preprocess(PlainData newOne)
    {
        if (newOne is T table)
        {
            MainPreprocess(table);
        }
    }

    /// <summary>Adds this sheet's rows to the table.</summary>
    public abstract void MainPreprocess(T outputSO);
}

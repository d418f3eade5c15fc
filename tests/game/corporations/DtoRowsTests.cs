/*
 * Checks how a set of rows stays in step with the models it was built from. Inserting or removing
 * a model marks the set as changed, while the visible list is laid out when Rebuild is called with
 * the models in order. Between rebuilds, a model's update event refills its existing row in place.
 * The small model and row classes record text, number and disposals so the tests can see each
 * effect.
 */
using Quarrin.ViewLayer.PresentersLayer.Corporations;

namespace Quarrin.Tests.Game.Corporations;

public sealed class DtoRowsTests
{
    private sealed class Model(string id, string text)
    {
        public string Id { get; } = id;
        public string Text { get; set; } = text;
        public event Action<Model>? UpdateEvent;

        public void Update(string text)
        {
            Text = text;
            UpdateEvent?.Invoke(this);
        }
    }

    private sealed class Row : IDisposable
    {
        public string Text = "";
        public int Number;
        public int Disposals;

        public void Dispose() => Disposals++;
    }

    /// <summary>
    /// The delegates give, in order, the key, a new row, the fill step, and the subscribe and
    /// unsubscribe steps; the last must detach the same handler the fourth attached.
    /// </summary>
    private static DtoRows<Model, Row> Rows() =>
        new(
            model => model.Id,
            _ => new Row(),
            (model, row) => row.Text = model.Text,
            (model, handler) => model.UpdateEvent += handler,
            (model, handler) => model.UpdateEvent -= handler
        );

    [Fact]
    public void RowsFollowTheirModelsAndAreLaidOutInTheModelsOrderOnlyWhenRebuilt()
    {
        var rows = Rows();
        var (a, b, c) = (new Model("a", "A"), new Model("b", "B"), new Model("c", "C"));
        rows.Insert(a);
        rows.Insert(b);
        rows.Insert(c);
        Assert.True(rows.Changed);
        Assert.Empty(rows.List);

        rows.Rebuild([c, a, b], (row, number) => row.Number = number);
        Assert.Equal(["C", "A", "B"], rows.List.Select(row => row.Text));
        Assert.Equal([1, 2, 3], rows.List.Select(row => row.Number));

        a.Update("A2");
        Assert.Equal("A2", rows.List[1].Text);

        var gone = rows.List[2];
        // Reset by hand so that the true asserted below must come from the steps that follow.
        rows.Changed = false;
        rows.Remove(b);
        b.Update("B2");
        Assert.True(rows.Changed);
        Assert.Equal((1, "B"), (gone.Disposals, gone.Text));
        // The removed model is still in the order passed in but has no row, so it is skipped and
        // takes no number: c gets 1 and a gets 2.
        rows.Rebuild([c, a, b], (row, number) => row.Number = number);
        Assert.Equal([1, 2], rows.List.Select(row => row.Number));
    }

    [Fact]
    public void AModelThatComesAgainUnderItsIdReplacesTheOldRowAndTheOldModelNoLongerFillsIt()
    {
        var rows = Rows();
        var old = new Model("a", "old");
        rows.Insert(old);
        rows.Rebuild([old], (_, _) => { });
        var oldRow = rows.List[0];

        var fresh = new Model("a", "fresh");
        rows.Insert(fresh);
        // The replaced model must be unsubscribed by now, otherwise "stale" would overwrite the
        // row under the shared id "a".
        old.Update("stale");
        rows.Rebuild([fresh], (_, _) => { });

        Assert.Equal(1, oldRow.Disposals);
        Assert.Equal("fresh", Assert.Single(rows.List).Text);

        var row = rows.List[0];
        rows.RemoveAll();
        fresh.Update("after");
        Assert.Equal((1, "fresh"), (row.Disposals, row.Text));
        Assert.Empty(rows.All);
    }
}

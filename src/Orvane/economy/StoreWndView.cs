using Orvane.UI;

namespace Orvane.Economy;

/// <summary>One layout of the store page: sets in the first grid, coin packs in the second, made once.</summary>
public class StoreWndView : MonoBehaviour
{
    public Transform? packsGrid;
    public Transform? itemsGrid;
    public Template? packTemplate;
    public Template? itemTemplate;
    public CPanel? page;

    bool _built;

    public override void OnEnable()
    {
        if (_built || packsGrid == null || itemsGrid == null || packTemplate == null || itemTemplate == null) return;
        var store = StoreManager.main;
        if (store == null) return;
        _built = true;
        foreach (var (id, pack) in store.packs)
        {
            bool set = pack.items.Count > 1;
            var tile = Instantiate(set ? packTemplate : itemTemplate);
            tile.transform.SetParent(set ? packsGrid : itemsGrid, false);
            tile.GetComponent<StoreTile>()?.Setup(id, pack.icon, page!);
        }
    }
}

namespace Tarvex.Content.Windows;

/// <summary>Turns the picture gallery's pages: by itself on a frame count until a key or a click turns them by hand.</summary>
public sealed class PictureGalleryDriver : Behaviour
{
    public List<GameObject> Pages = new();

    private int _page = -1;
    private int _frames;
    private bool _byHand;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        if (Pages.Count == 0) return;
        int step = 0;
        if (Input.GetKeyDown(Key.Right) || Input.GetMouseButtonDown(0)) step = 1;
        else if (Input.GetKeyDown(Key.Left)) step = -1;
        if (step != 0)
        {
            _byHand = true;
            Show((_page + step + Pages.Count) % Pages.Count);
            return;
        }
        if (_byHand) return;
        _frames++;
        if (_frames >= PictureGallery.PageFrames) Show((_page + 1) % Pages.Count);
    }

    private void Show(int page)
    {
        _frames = 0;
        _page = page;
        for (int i = 0; i < Pages.Count; i++)
            if (Pages[i] != null) Pages[i].SetActive(i == page);
    }
}

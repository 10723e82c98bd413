// The window tests share one virtual screen and its window manager: a second game's window would take the focus
// and lie over the first one's, so its clicks and keys would land in the wrong game. They run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

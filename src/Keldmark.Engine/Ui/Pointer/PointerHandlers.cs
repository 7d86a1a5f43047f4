namespace Keldmark.Engine.Ui;

/// <summary>A press goes to the nearest object at or above the hit one that handles it, and to every handler there.</summary>
public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the object that took the press, wherever the pointer is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

/// <summary>A press and a release on the same handler, unless another object took the press over as a drag.</summary>
public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Reaches the hit object and all its ancestors; exits come before enters.</summary>
public interface IPointerHover
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Goes to the nearest handler at or above the pressed object.</summary>
public interface IPointerDrag
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IPointerWheel
{
    void OnScroll(PointerEvent pointer);
}

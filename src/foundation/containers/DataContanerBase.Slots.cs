namespace ClientServerLib;

public abstract partial class DataContanerBase
{
    public T GetA<T>(T def = default!, bool isSetDefault = false) => InnerGet(0, def, isSetDefault);

    public void SetA<T>(T data) => InnerSet(0, data);

    public T UpdateA<T>(Func<T, T> updater, T def = default!) => InnerUpdate(0, updater, def);

    public bool HasA() => InnerHas(0);

    public void RemoveA() => InnerSetHas(0, false);

    public T GetB<T>(T def = default!, bool isSetDefault = false) => InnerGet(1, def, isSetDefault);

    public void SetB<T>(T data) => InnerSet(1, data);

    public T UpdateB<T>(Func<T, T> updater, T def = default!) => InnerUpdate(1, updater, def);

    public bool HasB() => InnerHas(1);

    public void RemoveB() => InnerSetHas(1, false);

    public T GetC<T>(T def = default!, bool isSetDefault = false) => InnerGet(2, def, isSetDefault);

    public void SetC<T>(T data) => InnerSet(2, data);

    public T UpdateC<T>(Func<T, T> updater, T def = default!) => InnerUpdate(2, updater, def);

    public bool HasC() => InnerHas(2);

    public void RemoveC() => InnerSetHas(2, false);

    public T GetD<T>(T def = default!, bool isSetDefault = false) => InnerGet(3, def, isSetDefault);

    public void SetD<T>(T data) => InnerSet(3, data);

    public T UpdateD<T>(Func<T, T> updater, T def = default!) => InnerUpdate(3, updater, def);

    public bool HasD() => InnerHas(3);

    public void RemoveD() => InnerSetHas(3, false);

    public T GetE<T>(T def = default!, bool isSetDefault = false) => InnerGet(4, def, isSetDefault);

    public void SetE<T>(T data) => InnerSet(4, data);

    public T UpdateE<T>(Func<T, T> updater, T def = default!) => InnerUpdate(4, updater, def);

    public bool HasE() => InnerHas(4);

    public void RemoveE() => InnerSetHas(4, false);

    public T GetF<T>(T def = default!, bool isSetDefault = false) => InnerGet(5, def, isSetDefault);

    public void SetF<T>(T data) => InnerSet(5, data);

    public T UpdateF<T>(Func<T, T> updater, T def = default!) => InnerUpdate(5, updater, def);

    public bool HasF() => InnerHas(5);

    public void RemoveF() => InnerSetHas(5, false);

    public T GetG<T>(T def = default!, bool isSetDefault = false) => InnerGet(6, def, isSetDefault);

    public void SetG<T>(T data) => InnerSet(6, data);

    public T UpdateG<T>(Func<T, T> updater, T def = default!) => InnerUpdate(6, updater, def);

    public bool HasG() => InnerHas(6);

    public void RemoveG() => InnerSetHas(6, false);

    public T GetH<T>(T def = default!, bool isSetDefault = false) => InnerGet(7, def, isSetDefault);

    public void SetH<T>(T data) => InnerSet(7, data);

    public T UpdateH<T>(Func<T, T> updater, T def = default!) => InnerUpdate(7, updater, def);

    public bool HasH() => InnerHas(7);

    public void RemoveH() => InnerSetHas(7, false);
}

"""Small helpers to author skeleton animations as data."""
import math


class Anim:
    def __init__(self, duration):
        self.d = duration
        self.bones = {}
        self.slots = {}
        self.events = []

    def _keys(self, bone, kind):
        return self.bones.setdefault(bone, {}).setdefault(kind, [])

    def rotate(self, bone, *keys):
        """keys: (time, angle[, curve])"""
        self._keys(bone, 'rotate').extend(_key(t, dict(angle=a), c) for t, a, *c in keys)
        return self

    def translate(self, bone, *keys):
        self._keys(bone, 'translate').extend(_key(t, dict(x=x, y=y), c) for t, x, y, *c in keys)
        return self

    def scale(self, bone, *keys):
        self._keys(bone, 'scale').extend(_key(t, dict(x=x, y=y), c) for t, x, y, *c in keys)
        return self

    def wave(self, bone, cycles, amp, phase=0.0, kind='rotate', axis='angle', other=None, start=0.0, end=None,
             base=0.0):
        """A sine loop of whole cycles around base, between start and end (default: the whole animation)."""
        end = self.d if end is None else end
        keys = wave_keys(end - start, cycles, amp, phase)
        out = self._keys(bone, kind)
        for t, v, c in keys:
            v += base
            if kind == 'rotate':
                vals = dict(angle=v)
            else:
                vals = dict(other or {})
                if kind == 'scale':
                    vals.setdefault('x', 1.0)
                    vals.setdefault('y', 1.0)
                    vals[axis] = 1.0 + v
                else:
                    vals.setdefault('x', 0.0)
                    vals.setdefault('y', 0.0)
                    vals[axis] = v
            out.append(_key(start + t, vals, [c] if c else []))
        return self

    def attach(self, slot, *keys):
        self.slots.setdefault(slot, {}).setdefault('attachment', []).extend(
            dict(time=_t(t), name=name) for t, name in keys)
        return self

    def color(self, slot, *keys):
        self.slots.setdefault(slot, {}).setdefault('color', []).extend(
            _key(t, dict(color=c), cv) for t, c, *cv in keys)
        return self

    def blink(self, t, slot='eyes', closed='eyes-closed', open_='eyes', hold=0.12):
        return self.attach(slot, (t, closed), (t + hold, open_))

    def event(self, t, name):
        self.events.append(dict(time=_t(t), name=name))
        return self

    def data(self):
        out = dict(duration=_t(self.d))
        if self.bones:
            out['bones'] = {b: {k: sorted(v, key=lambda e: e['time']) for k, v in kinds.items()}
                            for b, kinds in self.bones.items()}
        if self.slots:
            out['slots'] = {s: {k: sorted(v, key=lambda e: e['time']) for k, v in kinds.items()}
                            for s, kinds in self.slots.items()}
        if self.events:
            out['events'] = self.events
        return out


def _t(t):
    return round(t, 3)


def _key(t, vals, curve):
    k = dict(time=_t(t))
    k.update({a: (round(v, 3) if isinstance(v, float) else v) for a, v in vals.items()})
    if curve and curve[0] and curve[0] != 'linear':
        k['curve'] = curve[0]
    return k


def wave_keys(duration, cycles, amp, phase):
    """Keys of amp*sin(2 pi (cycles t / duration + phase)): peaks eased in and out, the ends eased towards them."""
    period = duration / cycles
    val = lambda t: amp * math.sin(2 * math.pi * (t / period + phase))  # noqa: E731
    peaks = []
    q = (0.25 - phase) % 0.5
    t = q * period
    while t < duration - 1e-6:
        if t > 1e-6:
            peaks.append(t)
        t += period / 2
    keys = []
    at_peak0 = abs(abs(val(0)) - abs(amp)) < 1e-6
    keys.append((0.0, val(0), 'easeInOut' if at_peak0 else 'easeOut'))
    for p in peaks:
        keys.append((p, val(p), 'easeInOut'))
    if peaks:
        last = keys[-1]
        at_peak_end = abs(abs(val(duration)) - abs(amp)) < 1e-6
        keys[-1] = (last[0], last[1], 'easeInOut' if at_peak_end else 'easeIn')
    keys.append((duration, val(duration), None))
    return [(t, round(v, 4), c) for t, v, c in keys]

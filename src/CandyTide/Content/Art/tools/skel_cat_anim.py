"""The cat's animations. Bone keys are offsets from the set-up pose (see skel_cat.BONES)."""
from skel_anim import Anim

EI = 'easeInOut'
EO = 'easeOut'
EN = 'easeIn'


def breathe(a, cycles=2, amount=0.022, start=0.0, end=None):
    end = a.d if end is None else end
    step = (end - start) / (cycles * 2)
    keys = []
    for i in range(cycles * 2 + 1):
        up = i % 2 == 1
        keys.append((start + i * step, 1 - amount * 0.45 if up else 1, 1 + amount if up else 1, EI))
    a.scale('body', *keys)


def tail_sway(a, cycles=1, amp=7, start=0.0, end=None):
    a.wave('tail1', cycles, amp, 0.0, start=start, end=end)
    a.wave('tail2', cycles, amp * 1.3, -0.12, start=start, end=end)
    a.wave('tail3', cycles, amp * 1.6, -0.24, start=start, end=end)


def hook_sway(a, cycles=2, amp=4.5):
    a.wave('hookLine', cycles, amp, -0.15)


def idle_main():
    a = Anim(3.2)
    breathe(a)
    a.wave('head', 1, 2.2, 0.0)
    tail_sway(a, 1, 7)
    a.wave('rod', 2, 1.6, 0.0)
    hook_sway(a)
    a.rotate('earR', (1.9, 0), (2.0, -9, EO), (2.2, 0))
    a.blink(1.0)
    return a


def idle_sway():
    a = Anim(3.0)
    breathe(a)
    a.wave('body', 1, 2.6, 0.0)
    a.wave('head', 1, 4.5, -0.1)
    tail_sway(a, 1, 9)
    a.rotate('earL', (0.7, 0), (0.8, 10, EO), (1.0, 0))
    a.blink(2.1)
    return a


def idle_groom():
    a = Anim(3.6)
    breathe(a, 2, 0.015)
    tail_sway(a, 1, 6)
    up, down = 0.45, 2.55
    a.attach('pawL', (0.12, None), (down + 0.33, 'paw'))
    a.attach('pawUp', (0.12, 'paw'), (down + 0.33, None))
    a.translate('pawL', (0, 0, 0, EI), (up, 0.07, 0.45), (0.75, 0.07, 0.48, EI), (1.05, 0.07, 0.45, EI),
                (1.35, 0.07, 0.48, EI), (1.65, 0.07, 0.45, EI), (1.95, 0.07, 0.48, EI), (down - 0.1, 0.07, 0.45, EI),
                (down + 0.35, 0, 0))
    a.rotate('pawL', (0, 0, EI), (up, 28), (down - 0.1, 28, EI), (down + 0.35, 0))
    a.rotate('head', (0, 0, EI), (up, -7, EI), (0.75, -4, EI), (1.05, -7, EI), (1.35, -4, EI), (1.65, -7, EI),
             (1.95, -4, EI), (down - 0.1, -7, EI), (down + 0.35, 0))
    a.attach('eyes', (up - 0.1, 'eyes-happy'), (down + 0.1, 'eyes'), (3.2, 'eyes-closed'), (3.32, 'eyes'))
    keys = [(up, 'mouth-lick')]
    t = up + 0.15
    while t < down - 0.1:
        keys += [(t, 'mouth'), (t + 0.15, 'mouth-lick')]
        t += 0.3
    keys.append((down - 0.1, 'mouth'))
    a.attach('mouth', *keys)
    return a


def idle_look():
    a = Anim(4.0)
    breathe(a)
    tail_sway(a, 1, 8)
    a.rotate('head', (0, 0, EI), (0.4, 6), (1.4, 6, EI), (1.9, -6), (2.9, -6, EI), (3.3, 0))
    a.translate('face', (0, 0, 0, EI), (0.4, -0.03, 0.005), (1.4, -0.03, 0.005, EI), (1.9, 0.03, 0.005),
                (2.9, 0.03, 0.005, EI), (3.3, 0, 0))
    a.rotate('earL', (0, 0, EI), (0.4, 6), (1.4, 6, EI), (1.9, -4), (2.9, -4, EI), (3.3, 0))
    a.rotate('earR', (0, 0, EI), (0.4, 4), (1.4, 4, EI), (1.9, -6), (2.4, -6), (2.5, -14, EO), (2.65, -6),
             (2.9, -6, EI), (3.3, 0))
    a.blink(1.1)
    a.blink(3.5)
    return a


def eat():
    a = Anim(1.0)
    a.rotate('head', (0, 0, EO), (0.12, -7, EI), (0.3, -3, EI), (0.5, -7, EI), (0.7, -3, EI), (0.85, -6, EI),
             (1.0, 0))
    a.translate('head', (0, 0, 0), (0.2, 0, -0.012, EI), (0.3, 0, 0, EI), (0.4, 0, -0.012, EI), (0.5, 0, 0, EI),
                (0.6, 0, -0.012, EI), (0.7, 0, 0, EI), (0.8, 0, -0.012, EI), (0.9, 0, 0))
    a.scale('body', (0, 1, 1, EI), (0.2, 1.01, 0.98, EI), (0.4, 1.01, 0.98, EI), (0.6, 1.01, 0.98, EI),
            (0.8, 1.01, 0.98, EI), (1.0, 1, 1))
    a.attach('eyes', (0.08, 'eyes-happy'), (0.92, 'eyes'))
    a.attach('mouth', (0.1, 'mouth-open'), (0.2, 'mouth'), (0.3, 'mouth-open'), (0.4, 'mouth'),
             (0.5, 'mouth-open'), (0.6, 'mouth'), (0.7, 'mouth-open'), (0.8, 'mouth'))
    a.rotate('earL', (0, 0), (0.15, 6, EI), (0.45, 0, EI), (0.75, 6, EI), (1.0, 0))
    a.rotate('earR', (0, 0), (0.15, -6, EI), (0.45, 0, EI), (0.75, -6, EI), (1.0, 0))
    a.rotate('tail1', (0, 0, EI), (0.3, -14, EI), (0.7, -10, EI), (1.0, 0))
    a.rotate('tail3', (0, 0, EI), (0.3, 14, EI), (0.7, 6, EI), (1.0, 0))
    return a


def bath():
    a = Anim(1.5)
    a.scale('body', (0, 1, 1, EO), (0.14, 1.05, 0.93, EI), (0.24, 1, 1.02), (1.1, 1, 1.02, EI), (1.3, 1.02, 0.98, EI),
            (1.5, 1, 1))
    shake = [(0, 0, EI), (0.16, 0, EO)]
    head = [(0, 0, EI), (0.16, 0, EO)]
    t, k = 0.22, 1
    while t < 1.1:
        shake.append((t, 7 * k, EI))
        head.append((t + 0.03, -11 * k, EI))
        t += 0.08
        k = -k
    shake.append((1.16, 0, EI))
    head.append((1.2, 0, EI))
    shake.append((1.5, 0))
    head.append((1.5, 0))
    a.rotate('body', *shake)
    a.rotate('head', *head)
    a.rotate('earL', (0, 0, EO), (0.14, 28, EI), (1.1, 24, EI), (1.3, 0))
    a.rotate('earR', (0, 0, EO), (0.14, -28, EI), (1.1, -24, EI), (1.3, 0))
    a.rotate('tail1', (0, 0, EO), (0.2, -30, EI), (0.6, -22, EI), (1.0, -30, EI), (1.4, 0))
    a.rotate('tail2', (0, 0), (0.3, 20, EI), (0.5, -10, EI), (0.7, 20, EI), (0.9, -10, EI), (1.1, 15, EI), (1.5, 0))
    a.attach('eyes', (0.08, 'eyes-squeeze'), (1.12, 'eyes-happy'), (1.4, 'eyes'))
    a.attach('mouth', (0.3, 'mouth-open'), (1.1, 'mouth'))
    a.attach('fx', (0.22, 'drops'), (0.66, None), (0.7, 'drops'), (1.12, None))
    a.scale('fx', (0, 0.7, 0.7), (0.22, 0.7, 0.7, EO), (0.64, 1.25, 1.2), (0.7, 0.75, 0.75, EO), (1.1, 1.3, 1.25))
    a.rotate('fx', (0.22, 0), (0.66, 0), (0.7, 24), (1.1, 30))
    a.color('fx', (0.22, '#ffffffff'), (0.48, '#ffffffff'), (0.64, '#ffffff00'), (0.7, '#ffffffff'),
            (0.9, '#ffffffff'), (1.1, '#ffffff00'))
    return a


def petting():
    a = Anim(1.2)
    a.rotate('head', (0, 0, EO), (0.22, 9, EI), (0.5, 5, EI), (0.75, 9, EI), (0.95, 6, EI), (1.2, 0))
    a.scale('body', (0, 1, 1, EO), (0.22, 0.98, 1.04, EI), (0.95, 0.98, 1.04, EI), (1.2, 1, 1))
    a.rotate('tail1', (0, 0, EO), (0.3, -42, EI), (0.95, -38, EI), (1.2, 0))
    a.rotate('tail2', (0, 0, EO), (0.3, -8, EI), (0.6, 4, EI), (0.95, -8, EI), (1.2, 0))
    a.rotate('tail3', (0, 0, EO), (0.3, 22, EI), (0.6, 8, EI), (0.95, 22, EI), (1.2, 0))
    a.rotate('earL', (0, 0, EO), (0.22, 12, EI), (0.95, 12, EI), (1.2, 0))
    a.rotate('earR', (0, 0, EO), (0.22, -8, EI), (0.95, -8, EI), (1.2, 0))
    a.attach('eyes', (0.06, 'eyes-happy'), (1.08, 'eyes'))
    a.attach('mouth', (0.35, 'mouth-open'), (0.8, 'mouth'))
    a.attach('fx', (0.15, 'hearts'), (1.05, None))
    a.translate('fx', (0.15, 0, 0, EO), (1.05, 0, 0.16))
    a.scale('fx', (0.15, 0.5, 0.5, EO), (0.32, 1.05, 1.05, EI), (0.45, 1, 1))
    a.color('fx', (0.15, '#ffffffff'), (0.8, '#ffffffff', EN), (1.05, '#ffffff00'))
    return a


def reel_out():
    a = Anim(1.0)
    a.rotate('rod', (0, 0, EI), (0.42, 16, EN), (0.56, -26, EO), (0.72, -20, EI), (1.0, 0))
    a.rotate('pawR', (0, 0, EI), (0.42, 8, EN), (0.56, -14, EO), (1.0, 0))
    a.translate('pawR', (0, 0, 0, EI), (0.42, 0.08, 0.13, EN), (0.56, 0.06, 0.05, EO), (1.0, 0, 0))
    a.rotate('body', (0, 0, EI), (0.42, 4, EN), (0.56, -6, EO), (0.8, -1, EI), (1.0, 0))
    a.rotate('head', (0, 0, EI), (0.42, 6, EN), (0.58, -6, EO), (1.0, 0))
    a.rotate('hookLine', (0, 0, EI), (0.42, -14, EN), (0.54, 30))
    a.rotate('tail1', (0, 0, EI), (0.42, -16, EN), (0.58, 8, EO), (1.0, 0))
    a.rotate('tail3', (0, 0, EI), (0.42, 18, EN), (0.58, -8, EO), (1.0, 0))
    a.rotate('earL', (0, 0, EI), (0.42, 8), (0.56, -6, EO), (1.0, 0))
    a.rotate('earR', (0, 0, EI), (0.42, 6), (0.56, -8, EO), (1.0, 0))
    a.attach('eyes', (0.4, 'eyes-squeeze'), (0.7, 'eyes'))
    a.attach('mouth', (0.56, 'mouth-open'), (0.8, 'mouth'))
    a.attach('hook', (0.6, None))
    a.event(0.6, 'ReelOut')
    return a


def reel_in():
    a = Anim(1.0)
    a.rotate('rod', (0, 0, EI), (0.25, -16, EN), (0.58, 9, EO), (0.78, 7, EI), (1.0, 0))
    a.rotate('pawR', (0, 0, EI), (0.25, -6, EN), (0.58, 12, EO), (0.78, 10, EI), (1.0, 0))
    a.translate('pawR', (0, 0, 0, EI), (0.25, 0.02, -0.01, EN), (0.58, 0.1, 0.12, EO), (0.78, 0.09, 0.1, EI),
                (1.0, 0, 0))
    a.rotate('body', (0, 0, EI), (0.25, -4, EN), (0.58, 6, EO), (0.78, 5, EI), (1.0, 0))
    a.rotate('head', (0, 0, EI), (0.25, -4, EN), (0.58, 6, EO), (0.78, 5, EI), (1.0, 0))
    a.rotate('hookLine', (0, 0, EI), (0.25, 22, EN), (0.58, -14, EO), (0.72, -34, EI), (0.88, -10, EI), (1.0, 0))
    a.rotate('tail1', (0, 0, EI), (0.58, -30, EO), (0.85, -26, EI), (1.0, 0))
    a.rotate('tail3', (0, 0, EI), (0.58, 20, EO), (0.85, 16, EI), (1.0, 0))
    a.attach('eyes', (0.26, 'eyes-squeeze'), (0.6, 'eyes-happy'), (0.92, 'eyes'))
    a.attach('mouth', (0.6, 'mouth-open'), (0.88, 'mouth'))
    a.event(0.7, 'ReelIn')
    return a


def cat_bubble():
    a = Anim(2.4)
    a.attach('shadow', (0, None))
    a.wave('cat', 1, 0.05, 0.0, kind='translate', axis='y', base=0.07)
    a.scale('cat', (0, 0.9, 0.9), (2.4, 0.9, 0.9))
    a.wave('cat', 1, 4, 0.25)
    a.wave('bubble', 1, 0.04, -0.05, kind='translate', axis='y')
    a.scale('bubble', (0, 1, 1, EI), (0.6, 1.03, 0.97, EI), (1.2, 1, 1, EI), (1.8, 0.97, 1.03, EI), (2.4, 1, 1))
    a.wave('pawL', 2, 16, 0.0)
    a.wave('pawR', 2, 16, 0.5)
    a.wave('pawL', 2, 0.02, 0.25, kind='translate', axis='y')
    a.wave('pawR', 2, 0.02, 0.75, kind='translate', axis='y')
    a.wave('head', 1, 3, 0.5)
    a.wave('tail1', 2, 8, 0.0, base=-38)
    a.wave('tail2', 2, 10, -0.12, base=-10)
    a.wave('tail3', 2, 12, -0.24)
    a.rotate('earL', (0, 8), (2.4, 8))
    a.rotate('earR', (0, -8), (2.4, -8))
    a.attach('mouth', (0.5, 'mouth-open'), (1.1, 'mouth'))
    a.blink(1.7)
    return a


ANIMATIONS = {
    'Idle_CatMain': idle_main().data(),
    'Idle1': idle_sway().data(),
    'Idle2': idle_groom().data(),
    'Idle3': idle_look().data(),
    'Eat': eat().data(),
    'Bath': bath().data(),
    'Petting': petting().data(),
    'ReelOut': reel_out().data(),
    'ReelIn': reel_in().data(),
    'CatBubble': cat_bubble().data(),
}

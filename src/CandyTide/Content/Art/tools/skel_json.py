"""Writes skeleton data as readable JSON: short objects and lists stay on one line."""
import json
import os

from skel_svg import ART


def _num(v):
    if isinstance(v, float):
        v = round(v, 3)
        if v == int(v):
            return str(int(v))
        return repr(v)
    return json.dumps(v)


def dumps(obj, indent=0, width=118):
    flat = _flat(obj)
    if len(flat) + indent <= width:
        return flat
    pad = '  ' * (indent // 2 + 1)
    end = '  ' * (indent // 2)
    if isinstance(obj, dict):
        items = ['%s%s: %s' % (pad, json.dumps(k), dumps(v, indent + 2, width)) for k, v in obj.items()]
        return '{\n' + ',\n'.join(items) + '\n' + end + '}'
    if isinstance(obj, list):
        items = [pad + dumps(v, indent + 2, width) for v in obj]
        return '[\n' + ',\n'.join(items) + '\n' + end + ']'
    return flat


def _flat(obj):
    if isinstance(obj, dict):
        return '{ ' + ', '.join('%s: %s' % (json.dumps(k), _flat(v)) for k, v in obj.items()) + ' }' if obj else '{}'
    if isinstance(obj, list):
        return '[ ' + ', '.join(_flat(v) for v in obj) + ' ]' if obj else '[]'
    return _num(obj)


def write(name, data, header):
    path = os.path.join(ART, 'Skeletons', name + '.json')
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w', newline='\n') as f:
        f.write('// ' + header + '\n')
        f.write(dumps(data) + '\n')
    return path
